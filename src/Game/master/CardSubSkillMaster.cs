namespace Tolvane.DM.Dbapi;

/// <summary>The sub skills at each level (<c>m_card_sub_skill</c>).</summary>
public static class CardSubSkillMaster
{
    private const string Table = "m_card_sub_skill";

    /// <inheritdoc cref="CardSkillLevel.Get{T}"/>
    public static Row? Get(int id, int skill_level) => CardSkillLevel.Get(Table, id, skill_level, Create);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => CardSkillLevel.Select(Table, cond, param, Create);

    private static Row Create(int id, int skillLevel, int exp, SkillEffectType effectType, int effectValue, string? description) => new(id, skillLevel, exp, effectType, effectValue, description);

    /// <summary>A row of <c>m_card_sub_skill</c>.</summary>
    public sealed class Row(int id, int skillLevel, int exp, SkillEffectType effectType, int effectValue, string? description)
        : CardSkillLevel(id, skillLevel, exp, effectType, effectValue, description);
}
