namespace Tolvane.DM.Dbapi;

/// <summary>The cards whose suit warns before an idol's model takes it as a wide suit (<c>m_card_caution_combination_wide</c>).</summary>
public static class CardCautionCombinationWideMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT card_id FROM m_card_caution_combination_wide ", "WHERE card_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id) => Table.Get(card_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int());

    /// <summary>A row of <c>m_card_caution_combination_wide</c>.</summary>
    public sealed class Row(int cardId)
    {
        public int CardId { get; } = cardId;
    }
}
