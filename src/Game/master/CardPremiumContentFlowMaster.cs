namespace Tolvane.DM.Dbapi;

/// <summary>The contents of the premium boards' stages (<c>m_card_premium_content_flow</c>).</summary>
public static class CardPremiumContentFlowMaster
{
    private static readonly MasterTable<Row> Table = CardContentFlowContent.Table("m_card_premium_content_flow", Create);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id, int stage, int order_no) => Table.Get(id, stage, order_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Create(int id, int stage, int orderNo, ContentType contentType) => new(id, stage, orderNo, contentType);

    /// <summary>A row of <c>m_card_premium_content_flow</c>.</summary>
    public sealed class Row(int id, int stage, int orderNo, ContentType contentType) : CardContentFlowContent(id, stage, orderNo, contentType);
}
