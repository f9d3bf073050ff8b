/*
 * Turns a collected-stills total into a popup by using the total itself as the key of the reward
 * row, then deriving both the text and the picture from that row. The total must match a row
 * exactly, since a total between two reward steps finds none.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The reward of a total of still pictures collected.</summary>
    public sealed class StillTotalRewardInfo : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The master has no reward of the total.</exception>
        public StillTotalRewardInfo(int stillImageAcquisitionTotal)
        {
            var reward = Required(StillImageAcquisitionRewardMaster.Get(stillImageAcquisitionTotal), "m_still_image_acquisition_reward", stillImageAcquisitionTotal);
            var item = ItemDM.ToIItem(reward.ItemType, reward.ItemId, reward.ItemGrade, reward.ItemAmount);
            // An item without an inline image leaves its tag empty, so the message still shows the
            // amount.
            Message = InfoText("ui_View_InfoTrigger_StillTotalReward", stillImageAcquisitionTotal, (item as IInlineImage)?.InlineImageTag ?? string.Empty, item.Amount);
            RewardUI = RewardEffectDM.GetRewardUI(reward.ItemType, reward.ItemId, reward.ItemGrade, reward.ItemAmount, false);
            NoticeEffects("05120100", "05110300", "05110301");
        }
    }
}
