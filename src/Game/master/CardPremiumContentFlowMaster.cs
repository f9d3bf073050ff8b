namespace Tolvane.DM.Dbapi;

/// <summary>The contents of the premium boards' stages (<c>m_card_premium_content_flow</c>).</summary>
public static class CardPremiumContentFlowMaster
{
    private const string Table = "m_card_premium_content_flow";

    /// <inheritdoc cref="CardContentFlowContent.Get{T}"/>
    public static Row? Get(int id, int stage, int order_no) => CardContentFlowContent.Get(Table, id, stage, order_no, Create);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => CardContentFlowContent.Select(Table, cond, param, Create);

    private static Row Create(int id, int stage, int orderNo, ContentType contentType) => new(id, stage, orderNo, contentType);

    /// <summary>A row of <c>m_card_premium_content_flow</c>.</summary>
    public sealed class Row(int id, int stage, int orderNo, ContentType contentType) : CardContentFlowContent(id, stage, orderNo, contentType);
}
