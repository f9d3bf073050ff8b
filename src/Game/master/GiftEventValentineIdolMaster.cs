namespace Tolvane.DM.Dbapi;

/// <summary>The gift the player hands each idol on Valentine's Day of a gift event (<c>m_gift_event_valentine_idol</c>).</summary>
public static class GiftEventValentineIdolMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT gift_event_id, idol_id, gift_collect_item_id, gift_image_asset_path, gift_recieve_image_asset_path FROM m_gift_event_valentine_idol ", "WHERE gift_event_id = ? AND idol_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int gift_event_id, int idol_id) => Table.Get(gift_event_id, idol_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.String(), row.String());

    /// <summary>A row of <c>m_gift_event_valentine_idol</c>.</summary>
    public sealed class Row(int giftEventId, int idolId, int giftCollectItemId, string giftImageAssetPath, string giftRecieveImageAssetPath)
    {
        public int GiftEventId { get; } = giftEventId;

        public int IdolId { get; } = idolId;

        public int GiftCollectItemId { get; } = giftCollectItemId;

        public string GiftImageAssetPath { get; } = giftImageAssetPath;

        public string GiftRecieveImageAssetPath { get; } = giftRecieveImageAssetPath;
    }
}
