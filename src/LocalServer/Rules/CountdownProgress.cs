using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>
/// A player's countdown: which lives are released and unlocked, the episodes their first starts open, the entry
/// row that counts the player in, and what a finished live adds: the collect item, the clear and the score.
/// </summary>
internal sealed class CountdownProgress(PlayerState player, MasterRules master, EventCountdownRule countdown)
{
    /// <summary>The player's entry row, which also counts the player among the countdown's players.</summary>
    public const string EntryTable = "user_event_countdown_by_id";

    private const string EpisodeTable = "user_story_event_countdown_by_id";

    private const int Entrance = 1;

    private const int CollectItemType = 201;

    private const string TotalTable = "user_total_collect_item_by_id";

    /// <summary>The countdown's live of the id; none for a live it does not list.</summary>
    public static EventCountdownFacts.CountdownLive? Live(int liveId) => EventCountdownFacts.Lives.FirstOrDefault(live => live.LiveId == liveId);

    /// <summary>The refusal key of a start of the live now, or null when the live may start.</summary>
    public string? StartRefusal(int liveId, long now)
    {
        if (!countdown.IsOpen(now))
            return EventCountdownFacts.EventClosedKey;
        if (Live(liveId) is not { } live || now < live.StartAt(now))
            return EventCountdownFacts.NotReleasedKey;
        return EventCountdownFacts.Lives.FirstOrDefault(other => other.LiveNo == live.LiveNo - 1) is { } previous && !LiveRecords.IsSongCleared(master, player, previous.LiveId)
            ? EventCountdownFacts.PreviousUnclearedKey
            : null;
    }

    /// <summary>
    /// Enters the player and opens the episode of the live on its first start; answers the episode opened now, or
    /// none when the live has none or it was open already.
    /// </summary>
    /// <exception cref="InvalidDataException">The master lacks the episode a live names.</exception>
    public (int ChapterId, int EpisodeNo)? Start(int liveId)
    {
        Entry();
        if (Live(liveId)?.EpisodeNo is not { } episodeNo)
            return null;
        var episode = master.EventStoryEpisodes(EventStoryTable.Countdown, countdown.Id).FirstOrDefault(row => row.EpisodeNo == episodeNo)
            ?? throw new InvalidDataException($"The master has no episode {episodeNo} of countdown {countdown.Id}.");
        if (player.Find(EpisodeTable, episode.Id) is not null)
            return null;
        player.Put(new StoredRow(EpisodeTable, episode.Id, new JsonObject
        {
            ["read_at"] = null,
            ["full_voice_read_at"] = null,
            ["user_selectable_unlock_at"] = null,
            ["user_selectable_read_at"] = null,
        }));
        return (countdown.Id, episodeNo);
    }

    /// <summary>
    /// Adds a finished live's collect items (held and in total) and its score to the entry, sets the entry's count of
    /// lives cleared from the records (the finished play's among them), and counts the missions that collect the item,
    /// the encore's among them.
    /// </summary>
    public void Finish(long score, IStoreTransaction store, long now)
    {
        HeldItems.Add(player, CollectItemType, EventCountdownFacts.CollectItemId, EventCountdownFacts.CollectPerLive);
        var total = player.Find(TotalTable, EventCountdownFacts.CollectItemId)?["amount"]?.GetValue<int>() ?? 0;
        player.Put(new StoredRow(TotalTable, EventCountdownFacts.CollectItemId, new JsonObject
        {
            ["collect_item_id"] = EventCountdownFacts.CollectItemId,
            ["amount"] = total + EventCountdownFacts.CollectPerLive,
        }));
        var entry = Entry();
        // The client keeps the total in 32 bits; it stops at the top rather than wrapping.
        entry["live_total_score"] = Math.Min((entry["live_total_score"]?.GetValue<long>() ?? 0) + score, int.MaxValue);
        // Lives cleared, not plays: a replay of a cleared live must not bring the countdown nearer its completion.
        entry["live_clear_number"] = EventCountdownFacts.Lives.Count(live => LiveRecords.IsClearedAs(master, player, LiveCategory.EventCountdown, live.LiveId));
        player.Put(new StoredRow(EntryTable, countdown.Id, entry));
        new MissionCounter(master, player, store, now).CountCollected(EventCountdownFacts.CollectItemId, EventCountdownFacts.CollectPerLive);
    }

    /// <summary>The player's entry row, stored on the first ask.</summary>
    private JsonObject Entry()
    {
        if (player.Find(EntryTable, countdown.Id) is { } entry)
            return entry;
        player.Put(new StoredRow(EntryTable, countdown.Id, new JsonObject { ["event_countdown_id"] = countdown.Id, ["status"] = Entrance, ["live_total_score"] = 0, ["live_clear_number"] = 0 }));
        return player.Find(EntryTable, countdown.Id)!;
    }
}
