namespace Tolvane.DM;

public static partial class ExpeditionDM
{
    /// <summary>A position of the deck in the bulk editor, with its selection.</summary>
    public sealed class BulkEditExpeditionDeckCard(ExpeditionDeckCard deckCard, bool isSelect)
    {
        public CardThumbnail? CardThumbnail { get; } = (deckCard ?? throw new ArgumentNullException(nameof(deckCard))).CardThumbnail;

        public int ExpeditionId { get; } = deckCard.ExpeditionId;

        /// <summary>The position, from 1.</summary>
        public int DeckCardIndex { get; } = deckCard.DeckCardIndexId;

        public bool IsBonus { get; } = deckCard.IsBonus;

        public bool IsRegulationPass { get; } = deckCard.IsRegulationPass;

        public bool IsSelect { get; } = isSelect;
    }
}
