namespace Tolvane.DM.Dbapi;

/// <summary>The glow-stick looks of time windows (<c>m_live_cyalume</c>).</summary>
public static class LiveCyalumeMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_id, cyalume_type, start_at, end_at, priority FROM m_live_cyalume ", "WHERE live_id = ? AND start_at = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_id, long start_at) => Table.Get(live_id, start_at);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (CyalumeType)row.Int(), row.Long(), row.Long(), row.Int());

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
