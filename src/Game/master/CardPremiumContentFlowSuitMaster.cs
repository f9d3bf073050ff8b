using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The other-colour suit card that each premium-board stage of a card grants (<c>m_card_premium_content_flow_suit</c>).</summary>
public static class CardPremiumContentFlowSuitMaster
{
    private const string Columns = "SELECT card_id, stage, another_card_id FROM m_card_premium_content_flow_suit ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id, int stage) =>
        MasterQuery.Get(Columns + "WHERE card_id = ? AND stage = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, card_id);
            Sqlite.BindInt(stmt, 2, stage);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_card_premium_content_flow_suit</c>.</summary>
    public sealed class Row(int cardId, int stage, int anotherCardId)
    {
        public int CardId { get; } = cardId;

        public int Stage { get; } = stage;

        public int AnotherCardId { get; } = anotherCardId;
    }
}
