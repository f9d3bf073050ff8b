namespace Tolvane.DM.Dbapi;

/// <summary>The sticker rarities (<c>m_sticker_rarity_setting</c>).</summary>
public static class StickerRaritySettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT rarity, item_rarity, rarity_text FROM m_sticker_rarity_setting ", "WHERE rarity = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(StickerRarity rarity) => Table.Get((int)rarity);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((StickerRarity)row.Int(), (ItemRarity)row.Int(), row.DicText());

    /// <summary>A row of <c>m_sticker_rarity_setting</c>.</summary>
    public sealed class Row(StickerRarity rarity, ItemRarity itemRarity, string? rarityText)
    {
        public StickerRarity Rarity { get; } = rarity;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string? RarityText { get; } = rarityText;
    }
}
