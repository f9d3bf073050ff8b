namespace Tolvane.DM;

/// <summary>The queries the deck screens' card lists ask of a deck and of the selection.</summary>
public static partial class DeckCardDM
{
    /// <summary>The slot number of the first slot that holds the card; -1 when none does.</summary>
    public static int ContainsCard(Deck deck, int userCardId)
    {
        ArgumentNullException.ThrowIfNull(deck);
        return deck.Cards.FirstOrDefault(slot => slot.CardThumbnail?.UserCardId == userCardId)?.UserDeckCardIndexId ?? -1;
    }

    /// <summary>Whether a card is selected and it is the card of that id.</summary>
    public static bool IsSelectedCard(CardThumbnail? selectedCard, int userCardId) => selectedCard is not null && selectedCard.UserCardId == userCardId;

    /// <summary>Whether the slot is the selected one: by slot number when a deck slot is selected, else by holding the selected list card.</summary>
    public static bool CheckIsSelected(DeckCard deckCard, CardThumbnail? selectedListCard, BulkEditDeckCard? selectedDeckCard)
    {
        ArgumentNullException.ThrowIfNull(deckCard);
        return selectedDeckCard is not null
            ? selectedDeckCard.DeckCardIndex == deckCard.UserDeckCardIndexId
            : deckCard.CardThumbnail is { } card && IsSelectedCard(selectedListCard, card.UserCardId);
    }

    /// <summary>The compare arrows of a card's total against another's: strictly higher, strictly lower; neither without the other or at equal totals.</summary>
    private static (bool Up, bool Down) Compare(int total, int? other) => other is { } value ? (total > value, total < value) : (false, false);
}
