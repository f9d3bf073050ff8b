namespace Tolvane.DM.Dbapi;

/// <summary>The suit items: suits an idol's model wears, named by ids in the card id space (<c>m_card_suit_item</c>).</summary>
public static class CardSuitItemMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT card_id, idol_id, suit_id, name, display_order, thumbnail_small_asset_path, card_small_asset_path, released_at FROM m_card_suit_item ", "WHERE card_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int card_id) => Table.Get(card_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), row.DicText(), row.Int(), row.String(), row.String(), row.Long());

    /// <summary>A row of <c>m_card_suit_item</c>.</summary>
    public sealed class Row(int cardId, int idolId, int suitId, string? name, int displayOrder, string thumbnailSmallAssetPath, string cardSmallAssetPath, long releasedAt)
    {
        public int CardId { get; } = cardId;

        public int IdolId { get; } = idolId;

        public int SuitId { get; } = suitId;

        public string? Name { get; } = name;

        public int DisplayOrder { get; } = displayOrder;

        public string ThumbnailSmallAssetPath { get; } = thumbnailSmallAssetPath;

        public string CardSmallAssetPath { get; } = cardSmallAssetPath;

        public long ReleasedAt { get; } = releasedAt;
    }
}
