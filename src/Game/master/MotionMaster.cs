using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The motions of a motion pattern, one clip on one layer each (<c>m_motion</c>).</summary>
public static class MotionMaster
{
    private const string Columns = "SELECT id, motion_pattern_id, order_no, time_ms, fade_time_ms, path, is_loop, is_fit_previous, type FROM m_motion ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string motion_pattern_id, int order_no) =>
        MasterQuery.Get(Columns + "WHERE motion_pattern_id = ? AND order_no = ?", stmt =>
        {
            Sqlite.BindString(stmt, 1, motion_pattern_id);
            Sqlite.BindInt(stmt, 2, order_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnString(stmt, 5),
        SqliteQuery.ColumnBool(stmt, 6),
        SqliteQuery.ColumnBool(stmt, 7),
        (MotionType)SqliteQuery.ColumnInt(stmt, 8));

    /// <summary>A row of <c>m_motion</c>.</summary>
    public sealed class Row(string id, string motionPatternId, int orderNo, int timeMs, int fadeTimeMs, string path, bool isLoop, bool isFitPrevious, MotionType type)
    {
        public string Id { get; } = id;

        public string MotionPatternId { get; } = motionPatternId;

        public int OrderNo { get; } = orderNo;

        public int TimeMs { get; } = timeMs;

        public int FadeTimeMs { get; } = fadeTimeMs;

        public string Path { get; } = path;

        public bool IsLoop { get; } = isLoop;

        public bool IsFitPrevious { get; } = isFitPrevious;

        public MotionType Type { get; } = type;
    }
}
