using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The lives (<c>m_live</c>), the columns the client state's cache looks rows up by.</summary>
/// <remarks>Main thread only; reads the master database open at the time of each call and keeps no cache.</remarks>
public static class LiveMaster
{
    private const string Columns = "SELECT id, live_info_id FROM m_live ";

    public static IEnumerable<Row> Select(string cond, params object?[] param) =>
        SqliteQuery.Query(() => Sqlite.DefaultDb, Columns + cond, stmt => Sqlite.Bind(stmt, param), Read);

    private static Row Read(IntPtr stmt) => new(SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_live</c>.</summary>
    public sealed class Row(int id, int liveInfoId)
    {
        public int Id { get; } = id;

        public int LiveInfoId { get; } = liveInfoId;
    }
}
