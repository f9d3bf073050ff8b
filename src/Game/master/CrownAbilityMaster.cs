namespace Tolvane.DM.Dbapi;

/// <summary>The ability bonuses a crown can land on, with their roulette rates (<c>m_crown_ability</c>).</summary>
public static class CrownAbilityMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, ability_type, value, rate FROM m_crown_ability ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (CardAbilityType)row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_crown_ability</c>.</summary>
    public sealed class Row(int id, CardAbilityType abilityType, int value, int rate)
    {
        public int Id { get; } = id;

        public CardAbilityType AbilityType { get; } = abilityType;

        public int Value { get; } = value;

        public int Rate { get; } = rate;
    }
}
