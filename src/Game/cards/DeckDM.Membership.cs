using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>Whether the player's stored decks hold a card.</summary>
public static partial class DeckDM
{
    /// <summary>Whether any deck from 1 to the deck count holds the card.</summary>
    public static bool DeckContains(int userCardId)
    {
        var decks = MConstant.MaxDeckNum;
        for (var deckId = 1; deckId <= decks; deckId++)
        {
            if (DeckContains(userCardId, deckId))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the stored deck holds the card in any slot; a deck never saved holds none.</summary>
    public static bool DeckContains(int userCardId, int userDeckId) =>
        UserDM.UserDeckById.GetValueOrDefault(userDeckId) is { } deck && Slots(deck).Contains(userCardId);

    /// <summary>The seven slots of a stored deck in slot order; an empty slot has no value.</summary>
    internal static List<int?> Slots(UserDeck deck) =>
        [deck.UserCardId1, deck.UserCardId2, deck.UserCardId3, deck.UserCardId4, deck.UserCardId5, deck.UserCardId6, deck.UserCardId7];
}
