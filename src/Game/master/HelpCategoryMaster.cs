using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The entries of the help menu (<c>m_help_category</c>).</summary>
public static class HelpCategoryMaster
{
    private const string Columns = "SELECT category, world, platform, name, detail, guide, display_priority, display_condition, dialog_path FROM m_help_category ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(HelpCategory category, Platform platform) =>
        MasterQuery.Get(Columns + "WHERE category = ? AND platform = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)category);
            Sqlite.BindInt(stmt, 2, (int)platform);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (HelpCategory)SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        (Platform)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnDicText(stmt, 4),
        (GuideScene?)SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6),
        (HelpDisplayCondition)SqliteQuery.ColumnInt(stmt, 7),
        SqliteQuery.ColumnNullableString(stmt, 8));

    /// <summary>A row of <c>m_help_category</c>.</summary>
    public sealed class Row(HelpCategory category, World world, Platform platform, string? name, string? detail, GuideScene? guide, int displayPriority, HelpDisplayCondition displayCondition, string? dialogPath)
    {
        public HelpCategory Category { get; } = category;

        public World World { get; } = world;

        public Platform Platform { get; } = platform;

        public string? Name { get; } = name;

        public string? Detail { get; } = detail;

        public GuideScene? Guide { get; } = guide;

        public int DisplayPriority { get; } = displayPriority;

        public HelpDisplayCondition DisplayCondition { get; } = displayCondition;

        public string? DialogPath { get; } = dialogPath;
    }
}
