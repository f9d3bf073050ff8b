namespace Tolvane.DM.Dbapi;

/// <summary>Whether lip sync is off while a mouth motion of a motion pattern plays (<c>m_mouth_motion</c>).</summary>
public static class MouthMotionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT motion_pattern_id, order_no, ignore_lip_sync FROM m_mouth_motion ", "WHERE motion_pattern_id = ? AND order_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string motion_pattern_id, int order_no) => Table.Get(motion_pattern_id, order_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.Int(), row.Bool());

    /// <summary>A row of <c>m_mouth_motion</c>.</summary>
    public sealed class Row(string motionPatternId, int orderNo, bool ignoreLipSync)
    {
        public string MotionPatternId { get; } = motionPatternId;

        public int OrderNo { get; } = orderNo;

        public bool IgnoreLipSync { get; } = ignoreLipSync;
    }
}
