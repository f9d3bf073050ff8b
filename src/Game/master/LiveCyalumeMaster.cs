using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The glow-stick looks of time windows (<c>m_live_cyalume</c>).</summary>
public static class LiveCyalumeMaster
{
    private const string Columns = "SELECT live_id, cyalume_type, start_at, end_at, priority FROM m_live_cyalume ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id, long start_at) =>
        MasterQuery.Get(Columns + "WHERE live_id = ? AND start_at = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, live_id);
            Sqlite.BindInt64(stmt, 2, start_at);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (CyalumeType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4));

    /// <summary>A row of <c>m_live_cyalume</c>.</summary>
    public sealed class Row(int liveId, CyalumeType cyalumeType, long startAt, long endAt, int priority)
    {
        public int LiveId { get; } = liveId;

        public CyalumeType CyalumeType { get; } = cyalumeType;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public int Priority { get; } = priority;
    }
}
