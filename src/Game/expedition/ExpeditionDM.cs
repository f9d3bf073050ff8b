namespace Tolvane.DM;

/// <summary>The expedition decks' card queries.</summary>
public static partial class ExpeditionDM
{
    /// <summary>The slot number of the card in the expedition deck; -1 when it is not in it.</summary>
    public static int ContainsCard(ExpeditionDeck expeditionDeck, int userCardId)
    {
        ArgumentNullException.ThrowIfNull(expeditionDeck);
        var index = expeditionDeck.UserCardIds.ToList().IndexOf(userCardId);
        return index < 0 ? -1 : index + 1;
    }

    /// <summary>Whether a card is given and it is the card of that id.</summary>
    public static bool IsEqualUserCard(CardThumbnail? cardThumbnail, int userCardId) => cardThumbnail is not null && cardThumbnail.UserCardId == userCardId;
}
