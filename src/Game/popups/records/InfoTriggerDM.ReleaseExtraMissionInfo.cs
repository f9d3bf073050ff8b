using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup that announces new extra missions; it shows a fixed icon whatever was released.</summary>
    public sealed class ReleaseExtraMissionInfo : IInfoTrigger
    {
        public ReleaseExtraMissionInfo()
        {
            Message = RecordText("ui_View_InfoTrigger_ReleaseExtraMission_Message");
            RewardUI = new RewardIcon("Textures/Item/Thumbnail/thumb_item_332", false);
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
