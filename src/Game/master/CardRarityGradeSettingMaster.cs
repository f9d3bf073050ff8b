using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The level cap of a card of each rarity at each grade (<c>m_card_rarity_grade_setting</c>).</summary>
public static class CardRarityGradeSettingMaster
{
    private const string Columns = "SELECT rarity, grade, max_level FROM m_card_rarity_grade_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CardRarity rarity, int grade) =>
        MasterQuery.Get(Columns + "WHERE rarity = ? AND grade = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)rarity);
            Sqlite.BindInt(stmt, 2, grade);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (CardRarity)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_card_rarity_grade_setting</c>.</summary>
    public sealed class Row(CardRarity rarity, int grade, int maxLevel)
    {
        public CardRarity Rarity { get; } = rarity;

        public int Grade { get; } = grade;

        public int MaxLevel { get; } = maxLevel;
    }
}
