namespace Tolvane.DM.Dbapi;

/// <summary>The ability totals a card has gained at each count of opened ability contents (<c>m_card_add_ability</c>).</summary>
public static class CardAddAbilityMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, add_ability_stage, ability_1, ability_2, ability_3 FROM m_card_add_ability ", "WHERE id = ? AND add_ability_stage = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id, int add_ability_stage) => Table.Get(id, add_ability_stage);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_card_add_ability</c>.</summary>
    public sealed class Row(int id, int addAbilityStage, int ability1, int ability2, int ability3)
    {
        public int Id { get; } = id;

        public int AddAbilityStage { get; } = addAbilityStage;

        public int Ability1 { get; } = ability1;

        public int Ability2 { get; } = ability2;

        public int Ability3 { get; } = ability3;
    }
}
