namespace Tolvane.DM.Dbapi;

/// <summary>The cards whose suit the 2D model shows as another card's (<c>m_card_caution_super_deformation</c>).</summary>
public static class CardCautionSuperDeformationMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT card_id, alternate_card_id FROM m_card_caution_super_deformation ", "WHERE card_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id) => Table.Get(card_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int());

    /// <summary>A row of <c>m_card_caution_super_deformation</c>.</summary>
    public sealed class Row(int cardId, int alternateCardId)
    {
        public int CardId { get; } = cardId;

        public int AlternateCardId { get; } = alternateCardId;
    }
}
