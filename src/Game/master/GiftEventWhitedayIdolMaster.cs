namespace Tolvane.DM.Dbapi;

/// <summary>The item each idol returns on White Day of a gift event (<c>m_gift_event_whiteday_idol</c>).</summary>
public static class GiftEventWhitedayIdolMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT gift_event_id, idol_id, item_id, item_type, item_amount FROM m_gift_event_whiteday_idol ", "WHERE gift_event_id = ? AND idol_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int gift_event_id, int idol_id) => Table.Get(gift_event_id, idol_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.NullableInt(), (ItemType)row.Int(), row.Int());

    /// <summary>A row of <c>m_gift_event_whiteday_idol</c>.</summary>
    public sealed class Row(int giftEventId, int idolId, int? itemId, ItemType itemType, int itemAmount)
    {
        public int GiftEventId { get; } = giftEventId;

        public int IdolId { get; } = idolId;

        public int? ItemId { get; } = itemId;

        public ItemType ItemType { get; } = itemType;

        public int ItemAmount { get; } = itemAmount;
    }
}
