using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>The player's card case: its room under the master's cap and a new copy put in it, numbered after the last.</summary>
internal static class CardCase
{
    public const string Cards = "user_card_by_id";

    private const string CardKinds = "user_card_unique_by_card_id";

    /// <summary>How many more copies the case takes.</summary>
    public static int Room(MasterRules master, PlayerState player) => master.ConstantInt(MasterRules.MaxCardCaseNum) - player.RowsOf(Cards).Count();

    /// <summary>Puts a new copy of the card in the case, and the card's kind row when it is the first of its kind.</summary>
    public static void Put(PlayerState player, int cardId, long now)
    {
        var id = player.NextKey(Cards);
        player.Put(new StoredRow(Cards, id, StarterRows.Card((int)id, cardId, now)));
        if (player.Find(CardKinds, cardId) is null)
            player.Put(new StoredRow(CardKinds, cardId, StarterRows.CardUnique(cardId, now)));
    }
}
