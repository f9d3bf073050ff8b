namespace Tolvane.DM.Dbapi;

/// <summary>The cards whose draw animation the content board does not replay (<c>m_card_unplayable_special_voice</c>).</summary>
public static class CardUnplayableSpecialVoiceMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT card_id FROM m_card_unplayable_special_voice ", "WHERE card_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id) => Table.Get(card_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int());

    /// <summary>A row of <c>m_card_unplayable_special_voice</c>.</summary>
    public sealed class Row(int cardId)
    {
        public int CardId { get; } = cardId;
    }
}
