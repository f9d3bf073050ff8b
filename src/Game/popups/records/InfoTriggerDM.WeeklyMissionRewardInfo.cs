using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a cleared weekly mission and its reward.</summary>
    public sealed class WeeklyMissionRewardInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">No weekly mission has the id.</exception>
        public WeeklyMissionRewardInfo(int missionId)
        {
            var row = WeeklyMissionMaster.Select("WHERE id = ?", missionId).FirstOrDefault() ?? throw new KeyNotFoundException($"m_weekly_mission has no row of id {missionId}.");
            (Message, RewardUI) = MissionReward(DirectKey(MissionRewardKey, row.RewardItemType), row.Title, row.Condition, row.RewardItemType, row.RewardItemId, row.RewardItemGrade, row.RewardItemAmount);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
