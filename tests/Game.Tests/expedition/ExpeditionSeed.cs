/*
 * Builds the stored form of one expedition's deck, keyed by the expedition id, for tests that log
 * in a seeded player.
 */
using System.Text.Json.Nodes;
using LocalServer.Storage;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Expedition;

/// <summary>Expedition rows of a seeded player, as the server stores them.</summary>
internal static class ExpeditionSeed
{
    /// <summary>
    /// The card ids come last, so a caller passing them by position must also give adjustSec and
    /// remainingCount.
    /// </summary>
    public static StoredRow Row(int expeditionId, ExpeditionStatus status, long? startAt = null, long? finishAt = null, int adjustSec = 0, int? remainingCount = null, params int[] userCardIds)
    {
        var row = new JsonObject
        {
            ["expedition_id"] = expeditionId,
            ["status"] = (int)status,
            ["start_at"] = startAt,
            ["finish_at"] = finishAt,
            ["adjust_sec"] = adjustSec,
        };
        // Writes all seven slots: ids 1, 0, 3 give 1, null, 3 and four more nulls, and ids past
        // the seventh are dropped.
        for (var slot = 1; slot <= 7; slot++)
        {
            row[$"user_card_id_{slot}"] = slot <= userCardIds.Length && userCardIds[slot - 1] != 0 ? userCardIds[slot - 1] : null;
        }

        row["is_new"] = false;
        row["remaining_count"] = remainingCount;
        return new StoredRow("user_expedition_deck_by_id", expeditionId, row);
    }
}
