namespace Tolvane.DM.Dbapi;

/// <summary>A content of a board stage, as the content-board, extension-board and premium-board tables hold it.</summary>
public abstract class CardContentFlowContent(int id, int stage, int orderNo, ContentType contentType)
{
    /// <summary>The flow the stage belongs to.</summary>
    public int Id { get; } = id;

    public int Stage { get; } = stage;

    /// <summary>The content's position within its stage.</summary>
    public int OrderNo { get; } = orderNo;

    public ContentType ContentType { get; } = contentType;

    /// <summary>The reads of one table of this shape, whose rows <paramref name="row"/> makes.</summary>
    internal static MasterTable<T> Table<T>(string table, Func<int, int, int, ContentType, T> row)
        where T : class =>
        new($"SELECT id, stage, order_no, content_type FROM {table} ", "WHERE id = ? AND stage = ? AND order_no = ?", (ref MasterColumns columns) => row(
            columns.Int(), columns.Int(), columns.Int(), (ContentType)columns.Int()));
}
