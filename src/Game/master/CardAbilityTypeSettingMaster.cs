using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The display names of the cards' three abilities (<c>m_card_ability_type_setting</c>).</summary>
public static class CardAbilityTypeSettingMaster
{
    private const string Columns = "SELECT card_ability_type, name FROM m_card_ability_type_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CardAbilityType card_ability_type) =>
        MasterQuery.Get(Columns + "WHERE card_ability_type = ?", stmt => Sqlite.BindInt(stmt, 1, (int)card_ability_type), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (CardAbilityType)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1));

    /// <summary>A row of <c>m_card_ability_type_setting</c>.</summary>
    public sealed class Row(CardAbilityType cardAbilityType, string? name)
    {
        public CardAbilityType CardAbilityType { get; } = cardAbilityType;

        public string? Name { get; } = name;
    }
}
