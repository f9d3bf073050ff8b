using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Expedition;

/// <summary>
/// Checks starts one after another against the player's rows and those already checked, then sends them all: a deck
/// of owned box cards, each once and on no other expedition away, filled to the expedition's need and admitted by
/// its regulation now, on a standing-by expedition in its window with starts left, below the limit of decks away.
/// </summary>
internal sealed class ExpeditionStart(MasterRules master, PlayerState player, long now)
{
    private const string CardTable = "user_card_by_id";

    private readonly List<(int Id, JsonObject Row, ExpeditionRule Rule, int[] Cards)> _planned = [];
    private readonly HashSet<int> _busyCards = [.. player.RowsOf(ExpeditionRows.Table).Where(row => ExpeditionRow.IsAway(row.Row)).SelectMany(row => ExpeditionRow.Cards(row.Row)).Where(id => id != 0)];
    private int _away = player.RowsOf(ExpeditionRows.Table).Count(row => ExpeditionRow.IsAway(row.Row));

    /// <summary>Checks one start request, counting its deck and its place as taken.</summary>
    /// <exception cref="Protocol.BadRequestException">The start breaks a rule.</exception>
    public void Plan(EndpointRequest start)
    {
        var id = start.RequireInt("expedition_id");
        var status = start.RequireInt("status");
        Check.Holds(status == ExpeditionRow.Running, $"A start asks for status {ExpeditionRow.Running}, not {status}.");
        var expedition = Check.InMaster(master.Expedition(id), "expedition", id);
        var row = ExpeditionRow.Require(player, id);
        Check.Holds(ExpeditionRow.Status(row) == ExpeditionRow.Standby && _planned.TrueForAll(planned => planned.Id != id), $"The expedition {id} is not standing by.");
        Check.Holds(expedition.IsInWindow(now), $"The expedition {id} is outside its window.");
        Check.Holds(row["remaining_count"]?.GetValue<int>() is not <= 0, $"The expedition {id} has no starts left.");
        Check.Holds(_away < master.ConstantInt(MasterRules.ExpeditionActiveDeckAmount), "As many decks as allowed are already away.");

        var cards = Enumerable.Range(1, ExpeditionRow.Slots).Select(slot => start.OptionalInt($"user_card_id_{slot}") ?? 0).ToArray();
        var filled = cards.Where(card => card != 0).ToList();
        Check.Holds(filled.Count >= expedition.RequiredCardAmount, $"The expedition {id} needs at least {expedition.RequiredCardAmount} cards.");
        Check.Holds(filled.Distinct().Count() == filled.Count, "A card stands twice in the deck.");
        var admitted = master.ExpeditionRegulationIdols(id, now);
        foreach (var userCardId in filled)
        {
            var card = Check.Owned(player.Find(CardTable, userCardId), "card", userCardId);
            Check.Holds(!_busyCards.Contains(userCardId), $"The card {userCardId} is on another expedition.");
            var kind = master.Card(card["card_master_id"]!.GetValue<int>()) ?? throw new InvalidDataException($"The player's card {userCardId} has no master row.");
            Check.Holds(admitted.Count == 0 || admitted.Contains(kind.IdolId), $"The regulation of the expedition {id} does not admit the card {userCardId}.");
        }

        _busyCards.UnionWith(filled);
        _away++;
        _planned.Add((id, row, expedition, cards));
    }

    /// <summary>Sends every checked deck from now; gives the expeditions in the order checked.</summary>
    public List<int> Apply()
    {
        foreach (var (id, row, expedition, cards) in _planned)
        {
            row["status"] = ExpeditionRow.Running;
            row["start_at"] = now;
            row["finish_at"] = now + expedition.RequiredTime;
            row["adjust_sec"] = 0;
            for (var slot = 1; slot <= ExpeditionRow.Slots; slot++)
                row[$"user_card_id_{slot}"] = cards[slot - 1] == 0 ? null : cards[slot - 1];
            if (row["remaining_count"]?.GetValue<int>() is { } remaining)
                row["remaining_count"] = remaining - 1;
            row["is_new"] = false;
            ExpeditionRow.Put(player, id, row);
        }
        player.SaveStatus();
        return [.. _planned.Select(planned => planned.Id)];
    }
}
