namespace Tolvane.DM.Dbapi;

/// <summary>The item kinds each premium-board stage costs (<c>m_card_premium_content_flow_restriction</c>).</summary>
public static class CardPremiumContentFlowRestrictionMaster
{
    private static readonly MasterTable<Row> Table = CardContentFlowKindCost.Table("m_card_premium_content_flow_restriction", Create);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int flow_id, int stage, ContentUnlockItemType content_unlock_item_type) => Table.Get(flow_id, stage, (int)content_unlock_item_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Create(int flowId, int stage, ContentUnlockItemType contentUnlockItemType, int amount, int displayPriority) => new(flowId, stage, contentUnlockItemType, amount, displayPriority);

    /// <summary>A row of <c>m_card_premium_content_flow_restriction</c>.</summary>
    public sealed class Row(int flowId, int stage, ContentUnlockItemType contentUnlockItemType, int amount, int displayPriority)
        : CardContentFlowKindCost(flowId, stage, contentUnlockItemType, amount, displayPriority);
}
