namespace Tolvane.DM.Dbapi;

/// <summary>The sale popup messages and their periods (<c>m_sale_popup_message</c>).</summary>
public static class SalePopupMessageMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, start_at, end_at, display_order, category, message FROM m_sale_popup_message ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Long(), row.Long(), row.Int(), (ProductCategory)row.Int(), row.DicText());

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
