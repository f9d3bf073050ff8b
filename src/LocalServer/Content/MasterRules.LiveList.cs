namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>Whether a master database is published, so that rules can be read.</summary>
    public bool IsPublished => content.MasterDatabasePath(DatabaseFileName) is not null;

    /// <summary>The difficulty rows of a live by difficulty, their ids as values; empty when the master data has no such live.</summary>
    public IReadOnlyDictionary<int, int> LiveDifficultyIds(int liveId) =>
        Query(
            "SELECT difficulty, id FROM m_live_difficulty WHERE live_id = $live",
            reader => (Difficulty: reader.GetInt32(0), Id: reader.GetInt32(1)),
            ("$live", liveId)).ToDictionary(row => row.Difficulty, row => row.Id);

    /// <summary>Whether a main-story part opens the live.</summary>
    public bool IsStoryLive(int liveId) =>
        Query("SELECT COUNT(*) FROM m_story_main_part WHERE live_id = $live", reader => reader.GetInt32(0), ("$live", liveId)).Single() > 0;

    /// <summary>The rally event's client row, or null when the master data has none of the id.</summary>
    public RallyRule? Rally(int id) =>
        Query(
            "SELECT event_idol_id, start_at, open_at, close_at, limit_at, end_at, card_ability_type FROM m_event_rally_client WHERE id = $id",
            reader => new RallyRule(id, reader.GetInt32(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt64(4), reader.GetInt64(5), reader.IsDBNull(6) ? null : reader.GetInt32(6)),
            ("$id", id)).SingleOrDefault();

    /// <summary>Whether the feature switch is open at the moment: its row exists and its time has come.</summary>
    public bool IsFunctionOpen(int functionalRestriction, long now) =>
        Query(
            "SELECT COUNT(*) FROM m_functional_restriction WHERE functional_restriction = $id AND open_at <= $now",
            reader => reader.GetInt32(0),
            ("$id", functionalRestriction),
            ("$now", now)).Single() > 0;

    /// <summary>
    /// Whether the event of the kind runs its lives at the moment; false when the master data has none of the id. A
    /// marathon is timed by its overwrite once that has started, as its entry is.
    /// </summary>
    public bool IsEventLiveOpen(EventKind kind, int id, long now) =>
        kind == EventKind.Marathon ? EventMarathon(id, now)?.IsOpen(now) == true : Query(
            $"SELECT COUNT(*) FROM {kind.Table} WHERE id = $id AND open_at <= $now AND $now < close_at",
            reader => reader.GetInt32(0),
            ("$id", id),
            ("$now", now)).Single() > 0;
}
