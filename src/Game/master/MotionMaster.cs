namespace Tolvane.DM.Dbapi;

/// <summary>The motions of a motion pattern, one clip on one layer each (<c>m_motion</c>).</summary>
public static class MotionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, motion_pattern_id, order_no, time_ms, fade_time_ms, path, is_loop, is_fit_previous, type FROM m_motion ", "WHERE motion_pattern_id = ? AND order_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string motion_pattern_id, int order_no) => Table.Get(motion_pattern_id, order_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.String(), row.String(), row.Int(), row.Int(), row.Int(), row.String(), row.Bool(), row.Bool(),
        (MotionType)row.Int());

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
