using Wendrel;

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

    /// <summary>The row of the key in the contents table; null when there is none or no master database is open.</summary>
    internal static T? Get<T>(string table, int id, int stage, int order_no, Func<int, int, int, ContentType, T> row)
        where T : class =>
        MasterQuery.Get(Columns(table) + "WHERE id = ? AND stage = ? AND order_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, id);
            Sqlite.BindInt(stmt, 2, stage);
            Sqlite.BindInt(stmt, 3, order_no);
        }, stmt => Read(stmt, row));

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    internal static IEnumerable<T> Select<T>(string table, string cond, object?[] param, Func<int, int, int, ContentType, T> row)
        where T : class => MasterQuery.Select(Columns(table) + cond, param, stmt => Read(stmt, row));

    private static string Columns(string table) => $"SELECT id, stage, order_no, content_type FROM {table} ";

    private static T Read<T>(IntPtr stmt, Func<int, int, int, ContentType, T> row) => row(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        (ContentType)SqliteQuery.ColumnInt(stmt, 3));
}
