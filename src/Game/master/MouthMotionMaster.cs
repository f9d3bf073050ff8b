using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Whether lip sync is off while a mouth motion of a motion pattern plays (<c>m_mouth_motion</c>).</summary>
public static class MouthMotionMaster
{
    private const string Columns = "SELECT motion_pattern_id, order_no, ignore_lip_sync FROM m_mouth_motion ";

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
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnBool(stmt, 2));

    /// <summary>A row of <c>m_mouth_motion</c>.</summary>
    public sealed class Row(string motionPatternId, int orderNo, bool ignoreLipSync)
    {
        public string MotionPatternId { get; } = motionPatternId;

        public int OrderNo { get; } = orderNo;

        public bool IgnoreLipSync { get; } = ignoreLipSync;
    }
}
