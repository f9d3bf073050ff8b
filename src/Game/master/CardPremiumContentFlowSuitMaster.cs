namespace Tolvane.DM.Dbapi;

/// <summary>The other-colour suit card that each premium-board stage of a card grants (<c>m_card_premium_content_flow_suit</c>).</summary>
public static class CardPremiumContentFlowSuitMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT card_id, stage, another_card_id FROM m_card_premium_content_flow_suit ", "WHERE card_id = ? AND stage = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, int stage) => Table.Get(card_id, stage);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_card_premium_content_flow_suit</c>.</summary>
    public sealed class Row(int cardId, int stage, int anotherCardId)
    {
        public int CardId { get; } = cardId;

        public int Stage { get; } = stage;

        public int AnotherCardId { get; } = anotherCardId;
    }
}
