using System.Text.Json.Nodes;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.ScoreBattle;

/// <summary>The score-battle lists of the home answer: the rank rewards and the player's set lists, unless a test set the lists.</summary>
internal static class ScoreBattleHomeRows
{
    public static void Fill(JsonObject eventStructure, PlayerState player)
    {
        if (eventStructure["event_score_battle"] is not JsonObject record)
            return;
        FillEmpty(record, "event_score_battle_reward_item_master_rows", ScoreBattleFacts.RankRewards.Select(reward => new JsonObject
        {
            ["event_score_battle_id"] = reward.EventId,
            ["battle_rank"] = reward.Rank,
            ["reward_no"] = reward.RewardNo,
            ["item_type"] = reward.Item.ItemType,
            ["item_id"] = reward.Item.ItemId,
            ["item_grade"] = null,
            ["item_amount"] = reward.Item.Amount,
        }));
        FillEmpty(record, "user_event_score_battle_round_rows", player.RowsOf(ServerTables.ScoreBattleRound).SelectMany(stored => RoundRows(stored.Row, stored.Key)));
    }

    /// <summary>A battle's set list as the client's round rows, in round order.</summary>
    public static IEnumerable<JsonObject> RoundRows(JsonObject stored, long eventId) =>
        (stored["live_ids"] as JsonArray ?? []).Select((live, index) => new JsonObject
        {
            ["event_score_battle_id"] = eventId,
            ["battle_round"] = index + 1,
            ["live_id"] = live!.GetValue<int>(),
        });

    private static void FillEmpty(JsonObject record, string list, IEnumerable<JsonObject> rows)
    {
        if (record[list] is JsonArray { Count: 0 })
            record[list] = new JsonArray([.. rows]);
    }
}
