using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class PanelMissionDM
{
    /// <summary>A group card offered as a step reward's choice, shown as a card thumbnail, marked when the player chose it.</summary>
    public sealed class StepClearRewardGroupCardThumbnail : ICardThumbnail
    {
        /// <exception cref="InvalidOperationException">The master has no such group card.</exception>
        public StepClearRewardGroupCardThumbnail(int groupCardId, bool? isSelected)
        {
            var group = CardGroupMaster.Get(groupCardId) ?? throw new InvalidOperationException($"The card group table m_card_group has no row {groupCardId}.");
            CardId = group.Id;
            Rarity = group.Rarity;
            Attribute = group.LiveAttribute;
            Image = new CardImage(group, CardGroupImageMaster.Get(group.Id));
            IsSelected = isSelected;
        }

        public int CardId { get; }

        public CardImage Image { get; }

        public CardRarity Rarity { get; }

        public LiveAttribute Attribute { get; }

        public bool? IsSelected { get; }
    }
}
