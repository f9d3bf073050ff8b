using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The skill effect types listed for each idol group (<c>m_idol_group_skill</c>).</summary>
public static class IdolGroupSkillMaster
{
    private const string Columns = "SELECT idol_group, skill_effect_type FROM m_idol_group_skill ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(IdolGroup idol_group, SkillEffectType skill_effect_type) =>
        MasterQuery.Get(Columns + "WHERE idol_group = ? AND skill_effect_type = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)idol_group);
            Sqlite.BindInt(stmt, 2, (int)skill_effect_type);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (IdolGroup)SqliteQuery.ColumnInt(stmt, 0),
        (SkillEffectType)SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_idol_group_skill</c>.</summary>
    public sealed class Row(IdolGroup idolGroup, SkillEffectType skillEffectType)
    {
        public IdolGroup IdolGroup { get; } = idolGroup;

        public SkillEffectType SkillEffectType { get; } = skillEffectType;
    }
}
