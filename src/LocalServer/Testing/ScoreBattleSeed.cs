using System.Text.Json.Nodes;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Testing;

/// <summary>The rows a seeded player holds in a score battle: his progress row and the set list of the battle in progress.</summary>
public static class ScoreBattleSeed
{
    /// <summary>The progress row: the round in progress (none without a battle), points, life, the ticket stock, the sticker idol and the win streak.</summary>
    public static StoredRow Progress(int eventId, int? round, int points = 0, int hp = 300, int broken = 0, long fullAt = 0, int? stickerIdol = null, int streak = 0) =>
        new(ScoreBattleProgress.Table, eventId, new JsonObject
        {
            ["event_score_battle_id"] = eventId,
            ["battle_round"] = round,
            ["sticker_idol_id"] = stickerIdol,
            ["battle_point"] = points,
            ["battle_ticket_full_at"] = fullAt,
            ["battle_ticket_broken"] = broken,
            ["remaining_hp"] = hp,
            ["win_count"] = 0,
            ["lose_count"] = 0,
            ["consecutive_wins_count"] = streak,
        });

    /// <summary>The set list the battle's rounds play, in round order.</summary>
    public static StoredRow SetList(int eventId, params int[] liveIds) =>
        new(ServerTables.ScoreBattleRound, eventId, new JsonObject { ["live_ids"] = new JsonArray([.. liveIds.Select(live => (JsonNode)live)]) });
}
