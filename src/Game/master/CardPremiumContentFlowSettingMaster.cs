using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The cards that have a premium board, with its flow (<c>m_card_premium_content_flow_setting</c>).</summary>
public static class CardPremiumContentFlowSettingMaster
{
    private const string Columns = "SELECT card_id, flow_id FROM m_card_premium_content_flow_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id) =>
        MasterQuery.Get(Columns + "WHERE card_id = ?", stmt => Sqlite.BindInt(stmt, 1, card_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_card_premium_content_flow_setting</c>.</summary>
    public sealed class Row(int cardId, int flowId)
    {
        public int CardId { get; } = cardId;

        public int FlowId { get; } = flowId;
    }
}
