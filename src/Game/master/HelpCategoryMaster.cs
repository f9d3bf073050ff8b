/*
 * Looks up help menu entries, which are stored per category and platform. `Get` returns the single
 * entry for such a pair, and `Select` returns those matching the caller's clause. Neither applies
 * world or display_condition by itself; these are handed over in the `Row` for the caller to
 * evaluate.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The entries of the help menu (<c>m_help_category</c>).</summary>
public static class HelpCategoryMaster
{
    /// <summary>
    /// World is selected but is not part of the key, so `Get` may return a row for any world.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT category, world, platform, name, detail, guide, display_priority, display_condition, dialog_path FROM m_help_category ", "WHERE category = ? AND platform = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(HelpCategory category, Platform platform) => Table.Get((int)category, (int)platform);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The cast to `GuideScene?` keeps a null as null, so an entry without a guide is not mistaken
    /// for the guide numbered 0.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        (HelpCategory)row.Int(), (World)row.Int(), (Platform)row.Int(), row.DicText(), row.DicText(),
        (GuideScene?)row.NullableInt(), row.Int(), (HelpDisplayCondition)row.Int(), row.NullableString());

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
