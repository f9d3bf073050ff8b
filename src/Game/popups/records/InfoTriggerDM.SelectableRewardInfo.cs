using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>
    /// One choice of a selectable reward: a reward content (its id is the content id) or a card of a group (its id is
    /// the card's idol id).
    /// </summary>
    public sealed class SelectableRewardInfo
    {
        public SelectableRewardInfo(RewardContentsMaster.Row rewardContents)
            : this(
                (rewardContents ?? throw new ArgumentNullException(nameof(rewardContents))).Id,
                rewardContents.RewardItemType,
                rewardContents.RewardItemId,
                rewardContents.RewardItemGrade,
                rewardContents.RewardItemAmount)
        {
        }

        public SelectableRewardInfo(CardMaster.Row card)
            : this((card ?? throw new ArgumentNullException(nameof(card))).IdolId, ItemType.Card, card.Id, 1, 1)
        {
        }

        public SelectableRewardInfo(int selectableId, ItemType rewardItemType, int? rewardItemId, int? rewardItemGrade, int rewardItemAmount)
        {
            SelectableId = selectableId;
            RewardItemType = rewardItemType;
            RewardItemId = rewardItemId;
            RewardItemGrade = rewardItemGrade;
            RewardItemAmount = rewardItemAmount;
            RewardItem = (RewardItem)ItemDM.ToIItem(rewardItemType, rewardItemId, rewardItemGrade, rewardItemAmount);
        }

        public int SelectableId { get; set; }

        /// <summary>The item as the choice shows it.</summary>
        public RewardItem RewardItem { get; set; }

        public ItemType RewardItemType { get; set; }

        public int? RewardItemId { get; set; }

        public int? RewardItemGrade { get; set; }

        public int RewardItemAmount { get; set; }
    }
}
