namespace Tolvane.DM.Dbapi;

/// <summary>The item kinds each premium-board stage costs (<c>m_card_premium_content_flow_restriction</c>).</summary>
public static class CardPremiumContentFlowRestrictionMaster
{
    private const string Table = "m_card_premium_content_flow_restriction";

    /// <inheritdoc cref="CardContentFlowKindCost.Get{T}"/>
    public static Row? Get(int flow_id, int stage, ContentUnlockItemType content_unlock_item_type) => CardContentFlowKindCost.Get(Table, flow_id, stage, content_unlock_item_type, Create);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => CardContentFlowKindCost.Select(Table, cond, param, Create);

    private static Row Create(int flowId, int stage, ContentUnlockItemType contentUnlockItemType, int amount, int displayPriority) => new(flowId, stage, contentUnlockItemType, amount, displayPriority);

    /// <summary>A row of <c>m_card_premium_content_flow_restriction</c>.</summary>
    public sealed class Row(int flowId, int stage, ContentUnlockItemType contentUnlockItemType, int amount, int displayPriority)
        : CardContentFlowKindCost(flowId, stage, contentUnlockItemType, amount, displayPriority);
}
