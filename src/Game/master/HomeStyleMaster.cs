using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The home styles, each running in a region for a period (<c>m_home_style</c>).</summary>
public static class HomeStyleMaster
{
    private const string Columns = "SELECT id, world, start_at, end_at FROM m_home_style ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3));

    /// <summary>A row of <c>m_home_style</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long endAt)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;
    }
}
