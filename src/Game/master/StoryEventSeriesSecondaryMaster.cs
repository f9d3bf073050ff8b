namespace Tolvane.DM.Dbapi;

/// <summary>The series within a primary series, per world (<c>m_story_event_series_secondary</c>).</summary>
public static class StoryEventSeriesSecondaryMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, story_event_series_primary_id, name, display_priority, released_at FROM m_story_event_series_secondary ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (World)row.Int(), row.Int(), row.DicText(), row.Int(), row.Long());

    /// <summary>A row of <c>m_story_event_series_secondary</c>.</summary>
    public sealed class Row(int id, World world, int storyEventSeriesPrimaryId, string? name, int displayPriority, long releasedAt)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public int StoryEventSeriesPrimaryId { get; } = storyEventSeriesPrimaryId;

        public string? Name { get; } = name;

        public int DisplayPriority { get; } = displayPriority;

        public long ReleasedAt { get; } = releasedAt;
    }
}
