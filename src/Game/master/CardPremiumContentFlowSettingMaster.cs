namespace Tolvane.DM.Dbapi;

/// <summary>The cards that have a premium board, with its flow (<c>m_card_premium_content_flow_setting</c>).</summary>
public static class CardPremiumContentFlowSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT card_id, flow_id FROM m_card_premium_content_flow_setting ", "WHERE card_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id) => Table.Get(card_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int());

    /// <summary>A row of <c>m_card_premium_content_flow_setting</c>.</summary>
    public sealed class Row(int cardId, int flowId)
    {
        public int CardId { get; } = cardId;

        public int FlowId { get; } = flowId;
    }
}
