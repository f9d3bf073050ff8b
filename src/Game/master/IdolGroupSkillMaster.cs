namespace Tolvane.DM.Dbapi;

/// <summary>The skill effect types listed for each idol group (<c>m_idol_group_skill</c>).</summary>
public static class IdolGroupSkillMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT idol_group, skill_effect_type FROM m_idol_group_skill ", "WHERE idol_group = ? AND skill_effect_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(IdolGroup idol_group, SkillEffectType skill_effect_type) => Table.Get((int)idol_group, (int)skill_effect_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((IdolGroup)row.Int(), (SkillEffectType)row.Int());

    /// <summary>A row of <c>m_idol_group_skill</c>.</summary>
    public sealed class Row(IdolGroup idolGroup, SkillEffectType skillEffectType)
    {
        public IdolGroup IdolGroup { get; } = idolGroup;

        public SkillEffectType SkillEffectType { get; } = skillEffectType;
    }
}
