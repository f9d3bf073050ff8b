using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a cleared monthly mission and its reward.</summary>
    public sealed class MonthlyMissionRewardInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">No monthly mission has the id.</exception>
        public MonthlyMissionRewardInfo(int missionId)
        {
            var row = MonthlyMissionMaster.Select("WHERE id = ?", missionId).FirstOrDefault() ?? throw new KeyNotFoundException($"m_monthly_mission has no row of id {missionId}.");
            (Message, RewardUI) = MissionReward(DirectKey(MissionRewardKey, row.RewardItemType), row.Title, row.Condition, row.RewardItemType, row.RewardItemId, row.RewardItemGrade, row.RewardItemAmount);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
