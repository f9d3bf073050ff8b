using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The achievements of the Gl region (<c>m_platform_achievement_gl</c>).</summary>
public static class PlatformAchievementGlMaster
{
    private const string Columns = "SELECT id, category, score FROM m_platform_achievement_gl ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindString(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        (PlatformAchievementCategory)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_platform_achievement_gl</c>.</summary>
    public sealed class Row(string id, PlatformAchievementCategory category, int score)
    {
        public string Id { get; } = id;

        public PlatformAchievementCategory Category { get; } = category;

        public int Score { get; } = score;
    }
}
