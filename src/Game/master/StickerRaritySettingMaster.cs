using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The sticker rarities (<c>m_sticker_rarity_setting</c>).</summary>
public static class StickerRaritySettingMaster
{
    private const string Columns = "SELECT rarity, item_rarity, rarity_text FROM m_sticker_rarity_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(StickerRarity rarity) =>
        MasterQuery.Get(Columns + "WHERE rarity = ?", stmt => Sqlite.BindInt(stmt, 1, (int)rarity), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (StickerRarity)SqliteQuery.ColumnInt(stmt, 0),
        (ItemRarity)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2));

    /// <summary>A row of <c>m_sticker_rarity_setting</c>.</summary>
    public sealed class Row(StickerRarity rarity, ItemRarity itemRarity, string? rarityText)
    {
        public StickerRarity Rarity { get; } = rarity;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public string? RarityText { get; } = rarityText;
    }
}
