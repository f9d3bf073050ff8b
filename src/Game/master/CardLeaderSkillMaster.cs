namespace Tolvane.DM.Dbapi;

/// <summary>The leader skills at each level (<c>m_card_leader_skill</c>).</summary>
public static class CardLeaderSkillMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, skill_level, effect_type, effect_value, description FROM m_card_leader_skill ", "WHERE id = ? AND skill_level = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id, int skill_level) => Table.Get(id, skill_level);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), (SkillEffectType)row.Int(), row.Int(), row.DicText());

    /// <summary>A row of <c>m_card_leader_skill</c>.</summary>
    public sealed class Row(int id, int skillLevel, SkillEffectType effectType, int effectValue, string? description)
    {
        public int Id { get; } = id;

        public int SkillLevel { get; } = skillLevel;

        public SkillEffectType EffectType { get; } = effectType;

        public int EffectValue { get; } = effectValue;

        public string? Description { get; } = description;
    }
}
