using Wendrel;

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

    /// <summary>The row of the key in the skill table; null when there is none or no master database is open.</summary>
    internal static T? Get<T>(string table, int id, int skill_level, Func<int, int, int, SkillEffectType, int, string?, T> row)
        where T : class =>
        MasterQuery.Get(Columns(table) + "WHERE id = ? AND skill_level = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, id);
            Sqlite.BindInt(stmt, 2, skill_level);
        }, stmt => Read(stmt, row));

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    internal static IEnumerable<T> Select<T>(string table, string cond, object?[] param, Func<int, int, int, SkillEffectType, int, string?, T> row)
        where T : class => MasterQuery.Select(Columns(table) + cond, param, stmt => Read(stmt, row));

    private static string Columns(string table) => $"SELECT id, skill_level, exp, effect_type, effect_value, description FROM {table} ";

    private static T Read<T>(IntPtr stmt, Func<int, int, int, SkillEffectType, int, string?, T> row) => row(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        (SkillEffectType)SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnDicText(stmt, 5));
}
