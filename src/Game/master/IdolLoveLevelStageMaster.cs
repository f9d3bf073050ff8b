using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The love-level stages, each with its voice package and hint (<c>m_idol_love_level_stage</c>).</summary>
public static class IdolLoveLevelStageMaster
{
    private const string Columns = "SELECT love_level_stage, package_stage, love_level, hint, is_appearance FROM m_idol_love_level_stage ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int love_level_stage) =>
        MasterQuery.Get(Columns + "WHERE love_level_stage = ?", stmt => Sqlite.BindInt(stmt, 1, love_level_stage), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnBool(stmt, 4));

    /// <summary>A row of <c>m_idol_love_level_stage</c>.</summary>
    public sealed class Row(int loveLevelStage, int packageStage, int loveLevel, string? hint, bool isAppearance)
    {
        public int LoveLevelStage { get; } = loveLevelStage;

        public int PackageStage { get; } = packageStage;

        public int LoveLevel { get; } = loveLevel;

        public string? Hint { get; } = hint;

        public bool IsAppearance { get; } = isAppearance;
    }
}
