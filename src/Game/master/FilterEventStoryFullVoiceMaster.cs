namespace Tolvane.DM.Dbapi;

/// <summary>The events whose story is fully voiced, and from when (<c>m_filter_event_story_full_voice</c>).</summary>
public static class FilterEventStoryFullVoiceMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT event_id, event_type, open_at FROM m_filter_event_story_full_voice ", "WHERE event_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_id) => Table.Get(event_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (EventType)row.Int(), row.Long());

    /// <summary>A row of <c>m_filter_event_story_full_voice</c>.</summary>
    public sealed class Row(int eventId, EventType eventType, long openAt)
    {
        public int EventId { get; } = eventId;

        public EventType EventType { get; } = eventType;

        public long OpenAt { get; } = openAt;
    }
}
