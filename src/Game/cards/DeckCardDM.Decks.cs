using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class DeckCardDM
{
    /// <summary>The player's decks 1 to the master's deck count.</summary>
    public static List<Deck> GetDecks() => [.. Enumerable.Range(1, MConstant.MaxDeckNum).Select(DeckDM.GetDeckByUserDeckId)];

    public static int GetMainDeckId() => UserDM.MainDeckId;

    public static bool IsMainDeck(Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        return deck.UserDeckId is { } id && id == GetMainDeckId();
    }

    /// <summary>Whether the slot may be emptied: never the main deck's leader slot.</summary>
    public static bool CanReleaseDeckCard(DeckCard deckCard)
    {
        ArgumentNullException.ThrowIfNull(deckCard);
        return !(deckCard.UserDeckId is { } id && id == GetMainDeckId() && deckCard.UserDeckCardIndexId == Constant.DeckLeaderCardIndexId);
    }

    /// <summary>Whether the deck may become the main deck: its leader slot holds a card.</summary>
    public static bool CanSaveMainDeck(Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        return deck.Cards.Any(slot => slot.UserDeckCardIndexId == Constant.DeckLeaderCardIndexId && slot.CardThumbnail is not null);
    }

    /// <summary>Whether some slot holds a card other than the main deck's leader, so there is something to take off.</summary>
    public static bool IsEnableBulkReset(Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var leader = DeckDM.GetDeckByUserDeckId(GetMainDeckId()).LeaderThumbnail?.UserCardId;
        return deck.Cards.Any(slot => slot.CardThumbnail is { } card && card.UserCardId != leader);
    }

    /// <inheritdoc cref="IsEnableBulkReset"/>
    public static bool IsEnableSwapCard(Deck deck) => IsEnableBulkReset(deck);

    public static CardThumbnail GetCard(int userCardId) => new(userCardId);

    public static CardSwapPreview GetCardSwapPreview(DeckCard deckCard, CardThumbnail? replacing)
    {
        ArgumentNullException.ThrowIfNull(deckCard);
        return new CardSwapPreview(deckCard, replacing);
    }

    /// <summary>
    /// The deck with the cards of two list positions swapped, slot numbers kept; refused through the failure
    /// callback when it would empty the main deck's leader slot. No server call.
    /// </summary>
    public static void GetSwapResultDeck(Deck deck, int from, int to, Action<Deck>? onSuccess, Action? onFailure)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var slots = deck.Cards.Select(slot => slot.CardThumbnail).ToList();
        (slots[from], slots[to]) = (slots[to], slots[from]);
        var cards = deck.Cards.Select((slot, index) => new DeckCard(deck.UserDeckId, slot.UserDeckCardIndexId, slots[index], false, false)).ToList();
        if (IsMainDeck(deck) && cards[Constant.DeckLeaderCardIndexId - 1].CardThumbnail is null)
        {
            onFailure.NullSafeInvoke();
            return;
        }

        onSuccess?.Invoke(new Deck(deck.UserDeckId, deck.Name, cards));
    }

    /// <summary>The deck with every slot that holds the card given a fresh thumbnail of it.</summary>
    public static Deck CorrectDeckCard(Deck deck, CardThumbnail cardThumbnail)
    {
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(cardThumbnail);
        return new Deck(deck.UserDeckId, deck.Name, [.. deck.Cards.Select(slot => slot.CardThumbnail?.UserCardId == cardThumbnail.UserCardId
            ? new DeckCard(slot.UserDeckId, slot.UserDeckCardIndexId, new CardThumbnail(cardThumbnail.UserCardId), slot.ShowBonus, slot.GrayOut)
            : slot)]);
    }

    /// <summary>The deck whose slot of that number holds a fresh thumbnail of the card, or is empty for none.</summary>
    public static Deck CorrectDeckCard(Deck deck, CardThumbnail? cardThumbnail, int userDeckCardIndexId)
    {
        ArgumentNullException.ThrowIfNull(deck);
        return new Deck(deck.UserDeckId, deck.Name, [.. deck.Cards.Select(slot => slot.UserDeckCardIndexId == userDeckCardIndexId
            ? new DeckCard(slot.UserDeckId, slot.UserDeckCardIndexId, cardThumbnail is null ? null : new CardThumbnail(cardThumbnail.UserCardId), slot.ShowBonus, slot.GrayOut)
            : slot)]);
    }

    /// <summary>Whether a position of the old deck holds another card in the new one, or is empty on one side only.</summary>
    public static bool IsDeckChanged(Deck oldDeck, Deck newDeck)
    {
        ArgumentNullException.ThrowIfNull(oldDeck);
        ArgumentNullException.ThrowIfNull(newDeck);
        return oldDeck.Cards.Select((slot, index) => (Old: slot.CardThumbnail?.UserCardId, New: index < newDeck.Cards.Count ? newDeck.Cards[index].CardThumbnail?.UserCardId : null))
            .Any(pair => pair.Old != pair.New);
    }
}
