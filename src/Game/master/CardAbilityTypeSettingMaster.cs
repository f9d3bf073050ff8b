namespace Tolvane.DM.Dbapi;

/// <summary>The display names of the cards' three abilities (<c>m_card_ability_type_setting</c>).</summary>
public static class CardAbilityTypeSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT card_ability_type, name FROM m_card_ability_type_setting ", "WHERE card_ability_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CardAbilityType card_ability_type) => Table.Get((int)card_ability_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((CardAbilityType)row.Int(), row.DicText());

    /// <summary>A row of <c>m_card_ability_type_setting</c>.</summary>
    public sealed class Row(CardAbilityType cardAbilityType, string? name)
    {
        public CardAbilityType CardAbilityType { get; } = cardAbilityType;

        public string? Name { get; } = name;
    }
}
