namespace Tolvane.DM.Dbapi;

/// <summary>The events of a secondary series (<c>m_story_event_series_mapping</c>).</summary>
public static class StoryEventSeriesMappingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, story_event_series_secondary_id, event_id, event_type FROM m_story_event_series_mapping ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), (EventType)row.Int());

    /// <summary>A row of <c>m_story_event_series_mapping</c>.</summary>
    public sealed class Row(int id, int storyEventSeriesSecondaryId, int eventId, EventType eventType)
    {
        public int Id { get; } = id;

        public int StoryEventSeriesSecondaryId { get; } = storyEventSeriesSecondaryId;

        public int EventId { get; } = eventId;

        public EventType EventType { get; } = eventType;
    }
}
