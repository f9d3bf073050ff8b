namespace Tolvane.DM.Dbapi;

/// <summary>The achievements of the Gl region (<c>m_platform_achievement_gl</c>).</summary>
public static class PlatformAchievementGlMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, category, score FROM m_platform_achievement_gl ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), (PlatformAchievementCategory)row.Int(), row.Int());

    /// <summary>A row of <c>m_platform_achievement_gl</c>.</summary>
    public sealed class Row(string id, PlatformAchievementCategory category, int score)
    {
        public string Id { get; } = id;

        public PlatformAchievementCategory Category { get; } = category;

        public int Score { get; } = score;
    }
}
