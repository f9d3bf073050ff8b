using Tolvane.DM.Dbapi;

namespace Tolvane.DM.WendrelDM;

/// <summary>The user's decks as deck models.</summary>
public static class DeckDM
{
    /// <summary>The deck of that id; a deck never saved has the default name and every slot empty.</summary>
    public static Deck GetDeckByUserDeckId(int userDeckId)
    {
        if (UserDM.UserDeckById.GetValueOrDefault(userDeckId) is not { } row)
        {
            var name = LocaleDM.GetText("deck", "default_deck_name", userDeckId);
            return new Deck(userDeckId, name, [.. Enumerable.Range(1, MConstant.MaxDeckCardNum).Select(slot => new DeckCard(userDeckId, slot, null, false, false))]);
        }

        int?[] cards = [row.UserCardId1, row.UserCardId2, row.UserCardId3, row.UserCardId4, row.UserCardId5, row.UserCardId6, row.UserCardId7];
        return new Deck(userDeckId, row.Name, [.. cards.Select((userCardId, index) =>
            new DeckCard(userDeckId, index + 1, userCardId is { } id ? new CardThumbnail(id) : null, false, false))]);
    }
}
