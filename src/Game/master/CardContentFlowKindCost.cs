using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>A kind of content-unlock item that a board stage costs, as the extension-board and the premium-board tables both hold it.</summary>
/// <remarks>The kind, not an item, is stored so that one flow serves cards of every attribute and idol.</remarks>
public abstract class CardContentFlowKindCost(int flowId, int stage, ContentUnlockItemType contentUnlockItemType, int amount, int displayPriority)
{
    public int FlowId { get; } = flowId;

    public int Stage { get; } = stage;

    public ContentUnlockItemType ContentUnlockItemType { get; } = contentUnlockItemType;

    public int Amount { get; } = amount;

    public int DisplayPriority { get; } = displayPriority;

    /// <summary>The row of the key in the costs table; null when there is none or no master database is open.</summary>
    internal static T? Get<T>(string table, int flow_id, int stage, ContentUnlockItemType content_unlock_item_type, Func<int, int, ContentUnlockItemType, int, int, T> row)
        where T : class =>
        MasterQuery.Get(Columns(table) + "WHERE flow_id = ? AND stage = ? AND content_unlock_item_type = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, flow_id);
            Sqlite.BindInt(stmt, 2, stage);
            Sqlite.BindInt(stmt, 3, (int)content_unlock_item_type);
        }, stmt => Read(stmt, row));

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    internal static IEnumerable<T> Select<T>(string table, string cond, object?[] param, Func<int, int, ContentUnlockItemType, int, int, T> row)
        where T : class => MasterQuery.Select(Columns(table) + cond, param, stmt => Read(stmt, row));

    private static string Columns(string table) => $"SELECT flow_id, stage, content_unlock_item_type, amount, display_priority FROM {table} ";

    private static T Read<T>(IntPtr stmt, Func<int, int, ContentUnlockItemType, int, int, T> row) => row(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (ContentUnlockItemType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4));
}
