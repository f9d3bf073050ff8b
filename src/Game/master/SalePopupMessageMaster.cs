using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The sale popup messages and their periods (<c>m_sale_popup_message</c>).</summary>
public static class SalePopupMessageMaster
{
    private const string Columns = "SELECT id, start_at, end_at, display_order, category, message FROM m_sale_popup_message ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnLong(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        (ProductCategory)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnDicText(stmt, 5));

    /// <summary>A row of <c>m_sale_popup_message</c>.</summary>
    public sealed class Row(int id, long startAt, long endAt, int displayOrder, ProductCategory category, string? message)
    {
        public int Id { get; } = id;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public int DisplayOrder { get; } = displayOrder;

        public ProductCategory Category { get; } = category;

        public string? Message { get; } = message;
    }
}
