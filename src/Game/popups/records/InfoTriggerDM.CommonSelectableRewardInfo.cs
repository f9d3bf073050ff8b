namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The reward popup after a choice: the chosen item's picture and message.</summary>
    public sealed class CommonSelectableRewardInfo : IInfoTrigger
    {
        public CommonSelectableRewardInfo(string message, SelectableRewardInfo selectableRewardInfo, bool useBromideStyle)
        {
            ArgumentNullException.ThrowIfNull(selectableRewardInfo);
            Message = message;
            RewardUI = RewardEffectDM.GetRewardUI(selectableRewardInfo.RewardItemType, selectableRewardInfo.RewardItemId, selectableRewardInfo.RewardItemGrade, selectableRewardInfo.RewardItemAmount, useBromideStyle);
        }

        public string Message { get; set; }

        public string MainEffectAssetPath { get; set; } = "Effects/Notice/Prefabs/05120100";

        public string UIEffectAssetPath { get; set; } = "Effects/Notice/Prefabs/05110300";

        public string AuraEffectAssetPath { get; set; } = "Effects/Notice/Prefabs/05110301";

        public RewardEffectDM.IRewardUI? RewardUI { get; set; }
    }
}
