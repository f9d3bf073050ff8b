namespace Tolvane.DM.Dbapi;

/// <summary>The idols who sing a song (<c>m_live_idol_set</c>).</summary>
public static class LiveIdolSetMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_info_id, idol_id FROM m_live_idol_set ", "WHERE live_info_id = ? AND idol_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_info_id, int idol_id) => Table.Get(live_info_id, idol_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int());

    /// <summary>A row of <c>m_live_idol_set</c>.</summary>
    public sealed class Row(int liveInfoId, int idolId)
    {
        public int LiveInfoId { get; } = liveInfoId;

        public int IdolId { get; } = idolId;
    }
}
