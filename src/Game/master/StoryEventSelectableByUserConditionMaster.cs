using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Which event episodes have an alternative version, and the item that unlocks it (<c>m_story_event_selectable_by_user_condition</c>).</summary>
public static class StoryEventSelectableByUserConditionMaster
{
    private const string Columns = "SELECT event_id, episode_no, event_type, collect_item_id, unlock_point, default_story_id, unlocked_story_id FROM m_story_event_selectable_by_user_condition ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_id, int episode_no) =>
        MasterQuery.Get(Columns + "WHERE event_id = ? AND episode_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_id);
            Sqlite.BindInt(stmt, 2, episode_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (EventType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnNullableInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6));

    /// <summary>A row of <c>m_story_event_selectable_by_user_condition</c>.</summary>
    public sealed class Row(int eventId, int episodeNo, EventType eventType, int? collectItemId, int unlockPoint, int defaultStoryId, int unlockedStoryId)
    {
        public int EventId { get; } = eventId;

        public int EpisodeNo { get; } = episodeNo;

        public EventType EventType { get; } = eventType;

        public int? CollectItemId { get; } = collectItemId;

        public int UnlockPoint { get; } = unlockPoint;

        public int DefaultStoryId { get; } = defaultStoryId;

        public int UnlockedStoryId { get; } = unlockedStoryId;
    }
}
