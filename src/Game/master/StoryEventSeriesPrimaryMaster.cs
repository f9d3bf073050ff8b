using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The top level of the event series grouping (<c>m_story_event_series_primary</c>).</summary>
public static class StoryEventSeriesPrimaryMaster
{
    private const string Columns = "SELECT id, name, display_priority, released_at FROM m_story_event_series_primary ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3));

    /// <summary>A row of <c>m_story_event_series_primary</c>.</summary>
    public sealed class Row(int id, string? name, int displayPriority, long releasedAt)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public int DisplayPriority { get; } = displayPriority;

        public long ReleasedAt { get; } = releasedAt;
    }
}
