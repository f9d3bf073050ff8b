/*
 * Builds the popup for a marathon point count from one list, the items rewarded at exactly that
 * count. The names, the picture and the text key are derived from it, and RecordText joins them
 * into the message.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the item rewards of a marathon point count; the picture is the first reward's.</summary>
    public sealed class EventMarathonPointRewardItemInfo : InfoRecord
    {
        public EventMarathonPointRewardItemInfo(int point)
        {
            // A null reward list counts as empty and OfType drops null items, so an unmatched
            // count gives an empty list.
            var rewards = (CurrentMarathon.PointRewardItemList ?? []).OfType<LiveEventMarathonPointRewardItem>()
                .Where(reward => reward.PointCount == point).Select(reward => reward.Item).OfType<Item>().ToList();
            var names = rewards.Select(item => item.ItemType == ItemType.Card ? CardRewardText(item.ItemId, item.Amount) : ItemDM.GetItemNameWithUnit(item, true));
            // Indexing an empty list would throw, hence the count checks here and for the key.
            RewardUI = rewards.Count > 0 ? RewardPicture(rewards[0]) : null;
            var key = rewards.Count > 0 ? DirectKey(PointRewardItemKey, rewards[^1].ItemType) : PointRewardItemKey;
            Message = RecordText(key, point, string.Join(", ", names));
            SetEffects(MainEffect, StoryUIEffect, StoryAuraEffect);
        }

        private const string PointRewardItemKey = "ui_View_InfoTrigger_EventMarathon_PointRewardItem_1";
    }
}
