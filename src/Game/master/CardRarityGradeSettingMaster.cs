namespace Tolvane.DM.Dbapi;

/// <summary>The level cap of a card of each rarity at each grade (<c>m_card_rarity_grade_setting</c>).</summary>
public static class CardRarityGradeSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT rarity, grade, max_level FROM m_card_rarity_grade_setting ", "WHERE rarity = ? AND grade = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CardRarity rarity, int grade) => Table.Get((int)rarity, grade);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((CardRarity)row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_card_rarity_grade_setting</c>.</summary>
    public sealed class Row(CardRarity rarity, int grade, int maxLevel)
    {
        public CardRarity Rarity { get; } = rarity;

        public int Grade { get; } = grade;

        public int MaxLevel { get; } = maxLevel;
    }
}
