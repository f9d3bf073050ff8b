namespace Tolvane.DM.Dbapi;

/// <summary>A level of a skill that grows by experience, as the follower-skill and the sub-skill tables both hold it.</summary>
public abstract class CardSkillLevel(int id, int skillLevel, int exp, SkillEffectType effectType, int effectValue, string? description)
{
    public int Id { get; } = id;

    public int SkillLevel { get; } = skillLevel;

    public int Exp { get; } = exp;

    public SkillEffectType EffectType { get; } = effectType;

    public int EffectValue { get; } = effectValue;

    public string? Description { get; } = description;

    /// <summary>The reads of one table of this shape, whose rows <paramref name="row"/> makes.</summary>
    internal static MasterTable<T> Table<T>(string table, Func<int, int, int, SkillEffectType, int, string?, T> row)
        where T : class =>
        new($"SELECT id, skill_level, exp, effect_type, effect_value, description FROM {table} ", "WHERE id = ? AND skill_level = ?", (ref MasterColumns columns) => row(
            columns.Int(), columns.Int(), columns.Int(), (SkillEffectType)columns.Int(), columns.Int(), columns.DicText()));
}
