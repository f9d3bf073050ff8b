using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a cleared extension of a normal mission and its reward.</summary>
    public sealed class NormalMissionExtensionRewardInfo : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">No extension has the id, or its reward type or amount is absent.</exception>
        public NormalMissionExtensionRewardInfo(int missionId)
        {
            var row = NormalMissionExtensionMaster.Get(missionId) ?? throw new KeyNotFoundException($"m_normal_mission_extension has no row of id {missionId}.");
            var itemType = row.RewardItemType ?? throw new KeyNotFoundException($"m_normal_mission_extension {missionId} has no reward type.");
            var amount = row.RewardItemAmount ?? throw new KeyNotFoundException($"m_normal_mission_extension {missionId} has no reward amount.");
            (Message, RewardUI) = MissionReward(MissionRewardKey, View.FeatureProviders.MissionRules.ExtensionDetailText(row), row.Condition, itemType, row.RewardItemId, row.RewardItemGrade, amount);
            SetEffects(MainEffect, RewardUIEffect, RewardAuraEffect);
        }
    }
}
