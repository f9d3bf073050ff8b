using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The item each idol returns on White Day of a gift event (<c>m_gift_event_whiteday_idol</c>).</summary>
public static class GiftEventWhitedayIdolMaster
{
    private const string Columns = "SELECT gift_event_id, idol_id, item_id, item_type, item_amount FROM m_gift_event_whiteday_idol ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int gift_event_id, int idol_id) =>
        MasterQuery.Get(Columns + "WHERE gift_event_id = ? AND idol_id = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, gift_event_id);
            Sqlite.BindInt(stmt, 2, idol_id);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnNullableInt(stmt, 2),
        (ItemType)SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4));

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
