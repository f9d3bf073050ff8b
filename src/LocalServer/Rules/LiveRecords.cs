using System.Collections.Frozen;
using LocalServer.Content;
using LocalServer.Endpoints.Live;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>The player's records of live difficulties, one table per kind of play; a map event keeps its own per event.</summary>
internal static class LiveRecords
{
    private static readonly FrozenDictionary<LiveCategory, string> Tables = new Dictionary<LiveCategory, string>
    {
        [LiveCategory.Permanent] = "user_live_difficulty_permanent_by_id",
        [LiveCategory.Campaign] = "user_live_difficulty_campaign_by_id",
        [LiveCategory.EventMarathon] = "user_live_difficulty_event_marathon_by_id",
        [LiveCategory.EventCountdown] = "user_live_difficulty_event_countdown_by_id",
        [LiveCategory.EventScoreBattle] = "user_live_difficulty_event_score_battle_by_id",
        [LiveCategory.EventRally] = "user_live_difficulty_event_rally_by_id",
        [LiveCategory.EventMap] = "user_live_difficulty_event_map_by_id",
    }.ToFrozenDictionary();

    /// <summary>Whether the player has cleared any difficulty of the live in a play of a kind kept by difficulty alone.</summary>
    public static bool IsSongCleared(MasterRules master, PlayerState player, int liveId) =>
        Tables.Keys.Where(category => category != LiveCategory.EventMap).Any(category => IsClearedAs(master, player, category, liveId));

    /// <summary>Whether the player has cleared any difficulty of the live in a play of the kind.</summary>
    public static bool IsClearedAs(MasterRules master, PlayerState player, LiveCategory category, int liveId) =>
        master.LiveDifficultyIds(liveId).Values.Any(id => player.Find(Tables[category], id)?["clear_count"]?.GetValue<int>() >= 1);

    /// <summary>Every stored player's best score of the difficulty over the kinds of play kept by difficulty alone; players without a record are left out.</summary>
    public static IEnumerable<(int UserId, int Score)> BestScores(IStoreTransaction store, int liveDifficultyId) =>
        Tables.Where(table => table.Key != LiveCategory.EventMap)
            .SelectMany(table => store.RowsOverPlayers(table.Value, liveDifficultyId))
            .GroupBy(entry => entry.UserId, entry => entry.Row["max_score"]?.GetValue<int>() ?? 0)
            .Select(player => (player.Key, player.Max()));

    /// <summary>
    /// The record of the play counted one cleared play more with its score and combo (the first clear creates it), to
    /// be stored once its achievement stages are marked.
    /// </summary>
    public static StoredRow AddClear(MasterRules master, PlayerState player, LivePlay play, int score, int combo)
    {
        var table = Tables[play.Category];
        long key = play.Category == LiveCategory.EventMap
            ? play.LiveDifficultyId + ((long)(play.EventId ?? 0) * master.ConstantInt(MasterRules.EventMapLiveDifficultyCoefficient))
            : play.LiveDifficultyId;
        var row = player.Find(table, key) ?? PermanentLiveRecord.NewRecord(play.LiveDifficultyId);
        row["live_difficulty_id"] = play.LiveDifficultyId;
        row["play_count"] = row["play_count"]!.GetValue<int>() + 1;
        row["clear_count"] = row["clear_count"]!.GetValue<int>() + 1;
        row["max_score"] = Math.Max(row["max_score"]!.GetValue<int>(), score);
        row["max_combo"] = Math.Max(row["max_combo"]!.GetValue<int>(), combo);
        return new(table, key, row);
    }
}
