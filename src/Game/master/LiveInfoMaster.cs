using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The songs of the lives (<c>m_live_info</c>), the columns the client state's cache looks rows up by.</summary>
/// <remarks>Main thread only; reads the master database open at the time of each call and keeps no cache.</remarks>
public static class LiveInfoMaster
{
    private const string Columns = "SELECT id FROM m_live_info ";

    public static IEnumerable<Row> Select(string cond, params object?[] param) =>
        SqliteQuery.Query(() => Sqlite.DefaultDb, Columns + cond, stmt => Sqlite.Bind(stmt, param), Read);

    private static Row Read(IntPtr stmt) => new(SqliteQuery.ColumnInt(stmt, 0));

    /// <summary>A row of <c>m_live_info</c>.</summary>
    public sealed class Row(int id)
    {
        public int Id { get; } = id;
    }
}
