namespace Tolvane.DM.Dbapi;

/// <summary>The top level of the event series grouping (<c>m_story_event_series_primary</c>).</summary>
public static class StoryEventSeriesPrimaryMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, name, display_priority, released_at FROM m_story_event_series_primary ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.DicText(), row.Int(), row.Long());

    /// <summary>A row of <c>m_story_event_series_primary</c>.</summary>
    public sealed class Row(int id, string? name, int displayPriority, long releasedAt)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public int DisplayPriority { get; } = displayPriority;

        public long ReleasedAt { get; } = releasedAt;
    }
}
