/*
 * Builds the popup record for a reward the player chose: the caller supplies the finished message,
 * while the picture is derived from the reward's type, id, grade and amount, with the bromide flag
 * passed through.
 */
namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The reward popup after a choice: the chosen item's picture and message.</summary>
    public sealed class CommonSelectableRewardInfo : InfoRecord
    {
        public CommonSelectableRewardInfo(string message, SelectableRewardInfo selectableRewardInfo, bool useBromideStyle)
        {
            ArgumentNullException.ThrowIfNull(selectableRewardInfo);
            Message = message;
            RewardUI = RewardEffectDM.GetRewardUI(selectableRewardInfo.RewardItemType, selectableRewardInfo.RewardItemId, selectableRewardInfo.RewardItemGrade, selectableRewardInfo.RewardItemAmount, useBromideStyle);
            NoticeEffects("05120100", "05110300", "05110301");
        }
    }
}
