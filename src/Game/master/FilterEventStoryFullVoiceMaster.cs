using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The events whose story is fully voiced, and from when (<c>m_filter_event_story_full_voice</c>).</summary>
public static class FilterEventStoryFullVoiceMaster
{
    private const string Columns = "SELECT event_id, event_type, open_at FROM m_filter_event_story_full_voice ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_id) => MasterQuery.Get(Columns + "WHERE event_id = ?", stmt => Sqlite.BindInt(stmt, 1, event_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (EventType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2));

    /// <summary>A row of <c>m_filter_event_story_full_voice</c>.</summary>
    public sealed class Row(int eventId, EventType eventType, long openAt)
    {
        public int EventId { get; } = eventId;

        public EventType EventType { get; } = eventType;

        public long OpenAt { get; } = openAt;
    }
}
