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

    /// <summary>The reads of one table of this shape, whose rows <paramref name="row"/> makes.</summary>
    internal static MasterTable<T> Table<T>(string table, Func<int, int, ContentUnlockItemType, int, int, T> row)
        where T : class =>
        new($"SELECT flow_id, stage, content_unlock_item_type, amount, display_priority FROM {table} ", "WHERE flow_id = ? AND stage = ? AND content_unlock_item_type = ?", (ref MasterColumns columns) => row(
            columns.Int(), columns.Int(), (ContentUnlockItemType)columns.Int(), columns.Int(), columns.Int()));
}
