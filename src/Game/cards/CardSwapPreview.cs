namespace Tolvane.DM;

/// <summary>The card now in a deck slot beside the card about to replace it, or beside an empty side when the slot is emptied.</summary>
public sealed class CardSwapPreview
{
    /// <exception cref="KeyNotFoundException">A card, its kind or a row of its status is missing.</exception>
    public CardSwapPreview(DeckCard selectedDeckCard, CardThumbnail? replacingCard)
    {
        ArgumentNullException.ThrowIfNull(selectedDeckCard);
        Before = new CardSwapInfo(selectedDeckCard.CardThumbnail);
        After = new CardSwapInfo(replacingCard);
    }

    /// <summary>The card now in the slot.</summary>
    public CardSwapInfo Before { get; }

    /// <summary>The candidate.</summary>
    public CardSwapInfo After { get; }
}
