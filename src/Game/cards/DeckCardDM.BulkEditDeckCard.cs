namespace Tolvane.DM;

public static partial class DeckCardDM
{
    /// <summary>One slot of the deck panel in the bulk deck edit.</summary>
    public sealed class BulkEditDeckCard(CardThumbnail? cardThumbnail, int deckCardIndex, bool isSelect)
    {
        /// <summary>The slot's card; null for an empty slot.</summary>
        public CardThumbnail? CardThumbnail { get; set; } = cardThumbnail;

        public int DeckCardIndex { get; set; } = deckCardIndex;

        public bool IsSelect { get; set; } = isSelect;
    }
}
