using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The player's two card boxes, the card box and the garage: a move of chosen cards from one to the other, whole or
/// not at all, each card keeping its id and its crowns.
/// </summary>
internal sealed class CardBoxes(PlayerState player, MasterRules master)
{
    public const string CardTable = "user_card_by_id";

    public const string GarageTable = "user_card_garage_by_id";

    private const string CrownTable = "user_card_crown_by_id";
    private const string GarageCrownTable = "user_card_crown_garage_by_id";
    private const int HighestKeptRarity = 30;

    // The expedition deck statuses of a deck that is out: running, or finished and not yet received.
    private const int ExpeditionRunning = 4;
    private const int ExpeditionFinished = 5;

    /// <summary>Moves cards of the card box into the garage.</summary>
    /// <exception cref="BadRequestException">
    /// An id is no card of the box or repeats, the move is empty or too large, the garage would overflow, a card is in
    /// a deck, the favourite, a rental or on an expedition, or the box would keep too few cards of low rarity.
    /// </exception>
    public void Push(List<int> userCardIds)
    {
        var cards = Take(userCardIds, CardTable, "card");
        Check.Holds(player.RowsOf(GarageTable).Count() + cards.Count <= Sizes().Garage, "The garage has no room for the cards.");
        var busy = BusyCards();
        Check.Holds(!userCardIds.Exists(id => busy.Contains(id)), "A card in a deck, set as favourite or rental, or on an expedition stays in the card box.");
        var rarities = master.CardRarities(player.RowsOf(CardTable).Select(row => CardMasterId(row.Row)));
        var lowRarity = player.RowsOf(CardTable).Count(row => IsLow(rarities, row.Row));
        var moved = cards.Count(card => IsLow(rarities, card.Row));
        Check.Holds(lowRarity - moved >= master.ConstantInt(MasterRules.MinimumCardCount), "The card box keeps its least number of cards of rarity super-rare or below.");
        foreach (var card in cards)
            Move(card, GarageTable, CrownTable, GarageCrownTable, crown => crown["user_card_id"] = card.Key);
    }

    /// <summary>Moves garage cards back into the card box.</summary>
    /// <exception cref="BadRequestException">An id is no garage card or repeats, the move is empty or too large, or the card box would overflow.</exception>
    public void Pop(List<int> userCardGarageIds)
    {
        var cards = Take(userCardGarageIds, GarageTable, "garage card");
        Check.Holds(player.RowsOf(CardTable).Count() + cards.Count <= Sizes().CardCase, "The card box has no room for the cards.");
        foreach (var card in cards)
            Move(card, CardTable, GarageCrownTable, CrownTable, crown => crown.Remove("user_card_id"));
    }

    /// <summary>Answers with what changed.</summary>
    public EndpointResult Answer()
    {
        // The client merges a partial model only with the status row in it.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    /// <summary>The player's copy under the id, in the card box or in the garage.</summary>
    /// <exception cref="BadRequestException">The player holds no copy of the id in either box.</exception>
    public StoredRow Held(int id) =>
        player.Find(CardTable, id) is { } card ? new StoredRow(CardTable, id, card)
        : new StoredRow(GarageTable, id, Check.Owned(player.Find(GarageTable, id), "card", id));

    private static int CardMasterId(JsonObject row) => row["card_master_id"]!.GetValue<int>();

    private static bool IsLow(Dictionary<int, int> rarities, JsonObject row) => rarities.TryGetValue(CardMasterId(row), out var rarity) && rarity <= HighestKeptRarity;

    private List<StoredRow> Take(List<int> ids, string table, string what)
    {
        Check.Holds(ids.Count > 0, "The move names no card.");
        Check.Holds(ids.Distinct().Count() == ids.Count, "The move names a card twice.");
        Check.Holds(ids.Count <= master.ConstantInt(MasterRules.MaxCardListSelectCount), "The move names more cards than one move takes.");
        return [.. ids.Select(id => new StoredRow(table, id, Check.Owned(player.Find(table, id), what, id)))];
    }

    // The box sizes: the level's own and those the player bought.
    private (int CardCase, int Garage) Sizes()
    {
        var (cardCase, garage) = master.CardCases(player.Status["level"]!.GetValue<int>());
        return (cardCase + (player.Status["card_case"]?.GetValue<int>() ?? 0), garage + (player.Status["card_case_garage"]?.GetValue<int>() ?? 0));
    }

    private HashSet<long> BusyCards()
    {
        var busy = new HashSet<long>();
        foreach (var deck in player.RowsOf("user_deck_by_id").Concat(player.RowsOf("user_expedition_deck_by_id").Where(deck => deck.Row["status"]?.GetValue<int>() is ExpeditionRunning or ExpeditionFinished)))
        {
            for (var slot = 1; slot <= StarterFacts.DeckSlotCount; slot++)
            {
                if (deck.Row[$"user_card_id_{slot}"]?.GetValue<int?>() is { } id)
                    busy.Add(id);
            }
        }

        foreach (var field in new[] { "favorite_user_card_id", "attribute_1_rental_user_card_id", "attribute_2_rental_user_card_id", "attribute_3_rental_user_card_id" })
        {
            if (player.Status[field]?.GetValue<int?>() is { } id)
                busy.Add(id);
        }

        return busy;
    }

    private void Move(StoredRow card, string toTable, string fromCrowns, string toCrowns, Action<JsonObject> reshapeCrown)
    {
        player.Remove(card.Table, card.Key);
        player.Put(new StoredRow(toTable, card.Key, card.Row));
        var low = card.Key * StarterFacts.CrownIdCoefficient;
        foreach (var crown in player.RowsOf(fromCrowns).Where(crown => crown.Key > low && crown.Key < low + StarterFacts.CrownIdCoefficient).ToList())
        {
            player.Remove(fromCrowns, crown.Key);
            reshapeCrown(crown.Row);
            player.Put(new StoredRow(toCrowns, crown.Key, crown.Row));
        }
    }
}
