namespace Tolvane.DM.Dbapi;

/// <summary>The sub skills at each level (<c>m_card_sub_skill</c>).</summary>
public static class CardSubSkillMaster
{
    private static readonly MasterTable<Row> Table = CardSkillLevel.Table("m_card_sub_skill", Create);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id, int skill_level) => Table.Get(id, skill_level);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Create(int id, int skillLevel, int exp, SkillEffectType effectType, int effectValue, string? description) => new(id, skillLevel, exp, effectType, effectValue, description);

    /// <summary>A row of <c>m_card_sub_skill</c>.</summary>
    public sealed class Row(int id, int skillLevel, int exp, SkillEffectType effectType, int effectValue, string? description)
        : CardSkillLevel(id, skillLevel, exp, effectType, effectValue, description);
}
