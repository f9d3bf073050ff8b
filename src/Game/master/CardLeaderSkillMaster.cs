using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The leader skills at each level (<c>m_card_leader_skill</c>).</summary>
public static class CardLeaderSkillMaster
{
    private const string Columns = "SELECT id, skill_level, effect_type, effect_value, description FROM m_card_leader_skill ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id, int skill_level) =>
        MasterQuery.Get(Columns + "WHERE id = ? AND skill_level = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, id);
            Sqlite.BindInt(stmt, 2, skill_level);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (SkillEffectType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnDicText(stmt, 4));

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
