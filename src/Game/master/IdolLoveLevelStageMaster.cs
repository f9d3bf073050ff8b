namespace Tolvane.DM.Dbapi;

/// <summary>The love-level stages, each with its voice package and hint (<c>m_idol_love_level_stage</c>).</summary>
public static class IdolLoveLevelStageMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT love_level_stage, package_stage, love_level, hint, is_appearance FROM m_idol_love_level_stage ", "WHERE love_level_stage = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int love_level_stage) => Table.Get(love_level_stage);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.DicText(), row.Bool());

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
