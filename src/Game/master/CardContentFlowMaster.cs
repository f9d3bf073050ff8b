using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The contents of the content boards' stages (<c>m_card_content_flow</c>).</summary>
public static class CardContentFlowMaster
{
    private const string Columns = "SELECT id, stage, order_no, content_type FROM m_card_content_flow ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id, int stage, int order_no) =>
        MasterQuery.Get(Columns + "WHERE id = ? AND stage = ? AND order_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, id);
            Sqlite.BindInt(stmt, 2, stage);
            Sqlite.BindInt(stmt, 3, order_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        (ContentType)SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_card_content_flow</c>.</summary>
    public sealed class Row(int id, int stage, int orderNo, ContentType contentType)
    {
        public int Id { get; } = id;

        public int Stage { get; } = stage;

        public int OrderNo { get; } = orderNo;

        public ContentType ContentType { get; } = contentType;
    }
}
