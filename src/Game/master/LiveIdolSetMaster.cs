using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The idols who sing a song (<c>m_live_idol_set</c>).</summary>
public static class LiveIdolSetMaster
{
    private const string Columns = "SELECT live_info_id, idol_id FROM m_live_idol_set ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_info_id, int idol_id) =>
        MasterQuery.Get(Columns + "WHERE live_info_id = ? AND idol_id = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, live_info_id);
            Sqlite.BindInt(stmt, 2, idol_id);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_live_idol_set</c>.</summary>
    public sealed class Row(int liveInfoId, int idolId)
    {
        public int LiveInfoId { get; } = liveInfoId;

        public int IdolId { get; } = idolId;
    }
}
