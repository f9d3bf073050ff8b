using Tolvane.DM.Dbapi;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a cleared monthly mission and its reward.</summary>
    public sealed class MonthlyMissionRewardInfo : IInfoTrigger
    {
        /// <exception cref="KeyNotFoundException">No monthly mission has the id.</exception>
        public MonthlyMissionRewardInfo(int missionId)
        {
            var row = MonthlyMissionMaster.Select("WHERE id = ?", missionId).FirstOrDefault() ?? throw new KeyNotFoundException($"m_monthly_mission has no row of id {missionId}.");
            (Message, RewardUI) = MissionReward(DirectKey(MissionRewardKey, row.RewardItemType), row.Title, row.Condition, row.RewardItemType, row.RewardItemId, row.RewardItemGrade, row.RewardItemAmount);
            MainEffectAssetPath = MainEffect;
            UIEffectAssetPath = RewardUIEffect;
            AuraEffectAssetPath = RewardAuraEffect;
        }

        public string? Message { get; set; }

        public string? MainEffectAssetPath { get; set; }

        public string? UIEffectAssetPath { get; set; }

        public string? AuraEffectAssetPath { get; set; }

        public IRewardUI? RewardUI { get; set; }
    }
}
