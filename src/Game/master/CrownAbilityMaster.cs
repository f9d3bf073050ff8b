using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The ability bonuses a crown can land on, with their roulette rates (<c>m_crown_ability</c>).</summary>
public static class CrownAbilityMaster
{
    private const string Columns = "SELECT id, ability_type, value, rate FROM m_crown_ability ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (CardAbilityType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_crown_ability</c>.</summary>
    public sealed class Row(int id, CardAbilityType abilityType, int value, int rate)
    {
        public int Id { get; } = id;

        public CardAbilityType AbilityType { get; } = abilityType;

        public int Value { get; } = value;

        public int Rate { get; } = rate;
    }
}
