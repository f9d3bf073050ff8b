/*
 * Looks up guide pages, each holding an image or movie path, texts, button labels and a target
 * sub-scene, many of which may be null. `Get` needs the full three-part key of one page, while
 * `Select` can fetch the pages of a guide together. Both rely on `Read` to build the rows.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The guide pages shown as image dialogs on first visits and help buttons (<c>m_guide_scene</c>).</summary>
public static class GuideSceneMaster
{
    /// <summary>
    /// The display priority is part of the key, so pages sharing a key name and guide are told
    /// apart by it: priorities 1 and 2 would be two pages. SQL promises no row order by itself, so
    /// a `Select` clause that needs pages in sequence must include ORDER BY.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT key_name, guide, display_priority, asset_path, movie_asset_path, title, caption, is_confirmation_button, yes_label, no_label, to_sub_scene_name, font_size FROM m_guide_scene ", "WHERE key_name = ? AND guide = ? AND display_priority = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string key_name, GuideScene guide, int display_priority) => Table.Get(key_name, (int)guide, display_priority);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Reads columns strictly in SELECT order; asset_path and movie_asset_path are adjacent and of
    /// one type, so swapping them would go unnoticed by the compiler.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.String(), (GuideScene)row.Int(), row.Int(), row.NullableString(), row.NullableString(), row.DicText(),
        row.DicText(), row.Bool(), row.DicText(), row.DicText(), row.NullableString(), row.NullableInt());

    /// <summary>A row of <c>m_guide_scene</c>.</summary>
    public sealed class Row(string keyName, GuideScene guide, int displayPriority, string? assetPath, string? movieAssetPath, string? title, string? caption, bool isConfirmationButton, string? yesLabel, string? noLabel, string? toSubSceneName, int? fontSize)
    {
        public string KeyName { get; } = keyName;

        public GuideScene Guide { get; } = guide;

        public int DisplayPriority { get; } = displayPriority;

        public string? AssetPath { get; } = assetPath;

        public string? MovieAssetPath { get; } = movieAssetPath;

        public string? Title { get; } = title;

        public string? Caption { get; } = caption;

        public bool IsConfirmationButton { get; } = isConfirmationButton;

        public string? YesLabel { get; } = yesLabel;

        public string? NoLabel { get; } = noLabel;

        public string? ToSubSceneName { get; } = toSubSceneName;

        public int? FontSize { get; } = fontSize;
    }
}
