/*
 * Reads the per-rarity rules from master data and hands them out as read-only rows. Get and Select
 * go through one static table object, which holds the column list, the key condition and the
 * reader method. Get turns the rarity into its integer value for the key, while Select passes the
 * caller's own condition and parameters on. Either way, Read builds the Row from the columns.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The rules of each card rarity: grades, lesson experience, medal exchange, skill level caps and display texts (<c>m_card_rarity_setting</c>).</summary>
public static class CardRaritySettingMaster
{
    /// <summary>
    /// The column order is a contract with Read, which takes values by position and not by name.
    /// The key condition has one placeholder, filled by the single integer that Get passes.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT rarity, item_rarity, max_grade, use_card_exp, use_follower_skill_exp, use_sub_skill_exp, exchange_medal_type, exchange_medal_amount, exchange_item_type, exchange_item_id_attribute_1, exchange_item_id_attribute_2, exchange_item_id_attribute_3, exchange_item_amount, rarity_text, max_skill_level, max_sub_skill_level, inline_image_tag FROM m_card_rarity_setting ", "WHERE rarity = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CardRarity rarity) => Table.Get((int)rarity);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Arguments are evaluated left to right, so each call takes the next selected column: the
    /// first DicText call, for example, is the 14th and reads rarity_text. Swapping two columns of
    /// the same type still compiles but puts values in the wrong properties, so change the query,
    /// these calls and the Row constructor together. The enum casts check nothing: a stored 50
    /// would become a CardRarity with no named member.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        (CardRarity)row.Int(), (ItemRarity)row.Int(), row.Int(), row.Int(), row.Int(), row.Int(),
        (MedalType?)row.NullableInt(), row.NullableInt(), (ItemType?)row.NullableInt(), row.NullableInt(),
        row.NullableInt(), row.NullableInt(), row.NullableInt(), row.DicText(), row.Int(), row.Int(), row.DicText());

    /// <summary>A row of <c>m_card_rarity_setting</c>.</summary>
    public sealed class Row(CardRarity rarity, ItemRarity itemRarity, int maxGrade, int useCardExp, int useFollowerSkillExp, int useSubSkillExp, MedalType? exchangeMedalType, int? exchangeMedalAmount, ItemType? exchangeItemType, int? exchangeItemIdAttribute1, int? exchangeItemIdAttribute2, int? exchangeItemIdAttribute3, int? exchangeItemAmount, string? rarityText, int maxSkillLevel, int maxSubSkillLevel, string? inlineImageTag)
    {
        public CardRarity Rarity { get; } = rarity;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public int MaxGrade { get; } = maxGrade;

        public int UseCardExp { get; } = useCardExp;

        public int UseFollowerSkillExp { get; } = useFollowerSkillExp;

        public int UseSubSkillExp { get; } = useSubSkillExp;

        /// <summary>
        /// Null when the column is null, because the cast to the nullable enum keeps null.
        /// </summary>
        public MedalType? ExchangeMedalType { get; } = exchangeMedalType;

        public int? ExchangeMedalAmount { get; } = exchangeMedalAmount;

        public ItemType? ExchangeItemType { get; } = exchangeItemType;

        /// <summary>
        /// One of three separately nullable ids, so a null here says nothing about the other two.
        /// </summary>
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
