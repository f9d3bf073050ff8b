using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// The player's cards as the enhancements see them: a card with its kind, the cards in use (in a deck or an
/// expedition deck, lent or the favourite), the checks a card to be spent must pass and the spending itself.
/// </summary>
internal sealed class CardCollection(PlayerState player, MasterRules master, long now)
{
    public const string CardTable = "user_card_by_id";
    public const string CrownTable = "user_card_crown_by_id";

    private const int Rare = 20;
    private const int SuperRare = 30;

    private HashSet<int>? _inUse;

    /// <summary>The player's card and its kind.</summary>
    /// <exception cref="BadRequestException">The player holds no such card, or its kind is in no master row.</exception>
    public (JsonObject Card, CardRule Kind) Get(int userCardId)
    {
        var card = Check.Owned(player.Find(CardTable, userCardId), "card", userCardId);
        var kindId = Int(card, "card_master_id");
        return (card, Check.InMaster(master.Card(kindId), "card", kindId));
    }

    /// <summary>Whether the card sits in a deck or an expedition deck, is lent or is the favourite.</summary>
    public bool InUse(int userCardId) => (_inUse ??= UsedCards()).Contains(userCardId);

    /// <summary>
    /// Refuses materials a lesson or an exchange may not spend: repeated, the base, not held, of an unreleased kind or
    /// a kind below Rare or not expendable, locked, in use; and a spending that would leave fewer than the minimum of
    /// cards of Super Rare or below.
    /// </summary>
    /// <exception cref="BadRequestException">A material breaks a rule.</exception>
    public List<(int Id, JsonObject Card, CardRule Kind)> Materials(IReadOnlyList<int> userCardIds, int? baseUserCardId)
    {
        Check.Holds(userCardIds.Distinct().Count() == userCardIds.Count, "A card is named twice among the materials.");
        Check.Holds(baseUserCardId is not { } baseId || !userCardIds.Contains(baseId), "The base card cannot be its own material.");
        var materials = new List<(int, JsonObject, CardRule)>();
        foreach (var id in userCardIds)
        {
            var (card, kind) = Get(id);
            Check.Holds(kind.ReleasedAt <= now, $"The card {id} is of a kind not yet released.");
            Check.Holds(kind.Rarity >= Rare && kind.CanExpend, $"The card {id} cannot be spent.");
            Check.Holds(card["is_lock"]?.GetValue<bool>() != true, $"The card {id} is locked.");
            Check.Holds(!InUse(id), $"The card {id} is in a deck, lent or the favourite.");
            materials.Add((id, card, kind));
        }

        var spent = userCardIds.ToHashSet();
        var left = player.RowsOf(CardTable).Count(row => !spent.Contains((int)row.Key) && master.Card(Int(row.Row, "card_master_id")) is { Rarity: <= SuperRare });
        Check.Holds(left >= master.ConstantInt(MasterRules.MinimumCardCount), "Too few cards would be left.");
        return materials;
    }

    /// <summary>Drops the cards with their crowns; the answer carries them as null rows.</summary>
    public void Spend(IEnumerable<int> userCardIds)
    {
        var coefficient = StarterFacts.CrownIdCoefficient;
        foreach (var id in userCardIds)
        {
            player.Remove(CardTable, id);
            foreach (var crown in player.RowsOf(CrownTable).Where(row => row.Key / coefficient == id).ToList())
                player.Remove(CrownTable, crown.Key);
        }
    }

    public static int Int(JsonObject row, string field) => row[field]?.GetValue<int>() ?? 0;

    private HashSet<int> UsedCards()
    {
        var used = player.RowsOf("user_deck_by_id").Concat(player.RowsOf("user_expedition_deck_by_id")).SelectMany(row => DeckRow.UserCardIds(row.Row)).ToHashSet();
        foreach (var field in new[] { "favorite_user_card_id", "attribute_1_rental_user_card_id", "attribute_2_rental_user_card_id", "attribute_3_rental_user_card_id" })
        {
            if (player.Status[field]?.GetValue<int>() is { } id)
                used.Add(id);
        }
        return used;
    }
}
