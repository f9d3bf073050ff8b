using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The user's decks as deck models.</summary>
public static partial class DeckDM
{
    /// <summary>The deck of that id; a deck never saved has the default name and every slot empty.</summary>
    public static Deck GetDeckByUserDeckId(int userDeckId)
    {
        if (UserDM.UserDeckById.GetValueOrDefault(userDeckId) is not { } row)
        {
            var name = LocaleDM.GetText("deck", "default_deck_name", userDeckId);
            return new Deck(userDeckId, name, [.. Enumerable.Range(1, MConstant.MaxDeckCardNum).Select(slot => new DeckCard(userDeckId, slot, null, false, false))]);
        }

        var cards = Slots(row);
        return new Deck(userDeckId, row.Name, [.. cards.Select((userCardId, index) =>
            new DeckCard(userDeckId, index + 1, userCardId is { } id ? new CardThumbnail(id) : null, false, false))]);
    }
}
