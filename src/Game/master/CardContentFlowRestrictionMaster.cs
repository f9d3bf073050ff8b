namespace Tolvane.DM.Dbapi;

/// <summary>The items each content-board stage costs (<c>m_card_content_flow_restriction</c>).</summary>
public static class CardContentFlowRestrictionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT flow_id, stage, content_unlock_item_id, amount, display_priority FROM m_card_content_flow_restriction ", "WHERE flow_id = ? AND stage = ? AND content_unlock_item_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int flow_id, int stage, int content_unlock_item_id) => Table.Get(flow_id, stage, content_unlock_item_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_card_content_flow_restriction</c>.</summary>
    public sealed class Row(int flowId, int stage, int contentUnlockItemId, int amount, int displayPriority)
    {
        public int FlowId { get; } = flowId;

        public int Stage { get; } = stage;

        public int ContentUnlockItemId { get; } = contentUnlockItemId;

        public int Amount { get; } = amount;

        public int DisplayPriority { get; } = displayPriority;
    }
}
