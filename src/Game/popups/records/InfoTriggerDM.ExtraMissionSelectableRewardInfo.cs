using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A cleared extra mission whose reward is chosen by the player.</summary>
    public sealed class ExtraMissionSelectableRewardInfo(int missionId) : ISelectableRewardInfoTrigger
    {
        public SelectableRouteType RouteType { get; set; } = SelectableRouteType.ExtraMission;

        public int RouteId { get; set; } = missionId;

        public string Message { get; set; } = string.Empty;

        public string MainEffectAssetPath { get; set; } = string.Empty;

        public string UIEffectAssetPath { get; set; } = string.Empty;

        public string AuraEffectAssetPath { get; set; } = string.Empty;

        public RewardEffectDM.IRewardUI? RewardUI { get; set; }
    }
}
