using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The series within a primary series, per world (<c>m_story_event_series_secondary</c>).</summary>
public static class StoryEventSeriesSecondaryMaster
{
    private const string Columns = "SELECT id, world, story_event_series_primary_id, name, display_priority, released_at FROM m_story_event_series_secondary ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnLong(stmt, 5));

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
