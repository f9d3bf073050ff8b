using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The thumbnail of a group card choice: the group's picture, rarity and attribute.</summary>
    public sealed class SelectableGroupCardThumbnail : ICardThumbnail
    {
        /// <exception cref="InvalidOperationException">The choice names no card group of the master.</exception>
        public SelectableGroupCardThumbnail(SelectableRewardInfo selectableRewardInfo)
        {
            SelectableRewardInfo = selectableRewardInfo ?? throw new ArgumentNullException(nameof(selectableRewardInfo));
            var groupId = selectableRewardInfo.RewardItemId ?? 0;
            var group = Required(CardGroupMaster.Get(groupId), "m_card_group", groupId);
            CardId = group.Id;
            Rarity = group.Rarity;
            Attribute = group.LiveAttribute;
            Image = new CardImage(group, CardGroupImageMaster.Get(group.Id));
        }

        public SelectableRewardInfo SelectableRewardInfo { get; set; }

        /// <summary>The card group id.</summary>
        public int CardId { get; set; }

        public CardImage Image { get; set; }

        public CardRarity Rarity { get; set; }

        public LiveAttribute Attribute { get; set; }
    }
}
