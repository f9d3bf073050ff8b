using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;

namespace LocalServer.Rules;

/// <summary>The player's row of every expedition of the published master: one that starts open stands by, any other is locked.</summary>
internal static class ExpeditionRows
{
    public const string Table = "user_expedition_deck_by_id";

    /// <summary>Stores a new row for each expedition the player has none of; rows held are left as they stand.</summary>
    public static void Complete(IStoreTransaction store, int userId, MasterRules master)
    {
        foreach (var (id, releaseCondition) in master.Expeditions())
        {
            if (store.FindRow(userId, Table, id) is null)
                store.PutRow(userId, new StoredRow(Table, id, NewRow(id, releaseCondition == MasterRules.ExpeditionReleasedFromStart ? ExpeditionRow.Standby : ExpeditionRow.Lock)));
        }
    }

    private static JsonObject NewRow(int expeditionId, int status)
    {
        var row = new JsonObject
        {
            ["expedition_id"] = expeditionId,
            ["status"] = status,
            ["start_at"] = null,
            ["finish_at"] = null,
            ["adjust_sec"] = 0,
        };
        for (var slot = 1; slot <= ExpeditionRow.Slots; slot++)
            row[$"user_card_id_{slot}"] = null;
        row["is_new"] = true;
        row["remaining_count"] = null;
        return row;
    }
}
