using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The rules of each card rarity: grades, lesson experience, medal exchange, skill level caps and display texts (<c>m_card_rarity_setting</c>).</summary>
public static class CardRaritySettingMaster
{
    private const string Columns = "SELECT rarity, item_rarity, max_grade, use_card_exp, use_follower_skill_exp, use_sub_skill_exp, exchange_medal_type, exchange_medal_amount, exchange_item_type, exchange_item_id_attribute_1, exchange_item_id_attribute_2, exchange_item_id_attribute_3, exchange_item_amount, rarity_text, max_skill_level, max_sub_skill_level, inline_image_tag FROM m_card_rarity_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CardRarity rarity) =>
        MasterQuery.Get(Columns + "WHERE rarity = ?", stmt => Sqlite.BindInt(stmt, 1, (int)rarity), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (CardRarity)SqliteQuery.ColumnInt(stmt, 0),
        (ItemRarity)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        (MedalType?)SqliteQuery.ColumnNullableInt(stmt, 6),
        SqliteQuery.ColumnNullableInt(stmt, 7),
        (ItemType?)SqliteQuery.ColumnNullableInt(stmt, 8),
        SqliteQuery.ColumnNullableInt(stmt, 9),
        SqliteQuery.ColumnNullableInt(stmt, 10),
        SqliteQuery.ColumnNullableInt(stmt, 11),
        SqliteQuery.ColumnNullableInt(stmt, 12),
        SqliteQuery.ColumnDicText(stmt, 13),
        SqliteQuery.ColumnInt(stmt, 14),
        SqliteQuery.ColumnInt(stmt, 15),
        SqliteQuery.ColumnDicText(stmt, 16));

    /// <summary>A row of <c>m_card_rarity_setting</c>.</summary>
    public sealed class Row(CardRarity rarity, ItemRarity itemRarity, int maxGrade, int useCardExp, int useFollowerSkillExp, int useSubSkillExp, MedalType? exchangeMedalType, int? exchangeMedalAmount, ItemType? exchangeItemType, int? exchangeItemIdAttribute1, int? exchangeItemIdAttribute2, int? exchangeItemIdAttribute3, int? exchangeItemAmount, string? rarityText, int maxSkillLevel, int maxSubSkillLevel, string? inlineImageTag)
    {
        public CardRarity Rarity { get; } = rarity;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public int MaxGrade { get; } = maxGrade;

        public int UseCardExp { get; } = useCardExp;

        public int UseFollowerSkillExp { get; } = useFollowerSkillExp;

        public int UseSubSkillExp { get; } = useSubSkillExp;

        public MedalType? ExchangeMedalType { get; } = exchangeMedalType;

        public int? ExchangeMedalAmount { get; } = exchangeMedalAmount;

        public ItemType? ExchangeItemType { get; } = exchangeItemType;

        public int? ExchangeItemIdAttribute1 { get; } = exchangeItemIdAttribute1;

        public int? ExchangeItemIdAttribute2 { get; } = exchangeItemIdAttribute2;

        public int? ExchangeItemIdAttribute3 { get; } = exchangeItemIdAttribute3;

        public int? ExchangeItemAmount { get; } = exchangeItemAmount;

        public string? RarityText { get; } = rarityText;

        public int MaxSkillLevel { get; } = maxSkillLevel;

        public int MaxSubSkillLevel { get; } = maxSubSkillLevel;

        public string? InlineImageTag { get; } = inlineImageTag;
    }
}
