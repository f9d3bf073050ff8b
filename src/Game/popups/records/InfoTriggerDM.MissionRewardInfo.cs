using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a cleared normal mission and its reward.</summary>
    public sealed class MissionRewardInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">No mission has the id.</exception>
        public MissionRewardInfo(int missionId)
        {
            var row = MissionMaster.Select(string.Empty).FirstOrDefault(row => row.Id == missionId) ?? throw new KeyNotFoundException($"m_mission has no row of id {missionId}.");
            (Message, RewardUI) = MissionReward(MissionRewardKey, View.FeatureProviders.MissionRules.DetailText(row), row.Condition, row.RewardItemType, row.RewardItemId, row.RewardItemGrade, row.RewardItemAmount);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
