using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The guide pages shown as image dialogs on first visits and help buttons (<c>m_guide_scene</c>).</summary>
public static class GuideSceneMaster
{
    private const string Columns = "SELECT key_name, guide, display_priority, asset_path, movie_asset_path, title, caption, is_confirmation_button, yes_label, no_label, to_sub_scene_name, font_size FROM m_guide_scene ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string key_name, GuideScene guide, int display_priority) =>
        MasterQuery.Get(Columns + "WHERE key_name = ? AND guide = ? AND display_priority = ?", stmt =>
        {
            Sqlite.BindString(stmt, 1, key_name);
            Sqlite.BindInt(stmt, 2, (int)guide);
            Sqlite.BindInt(stmt, 3, display_priority);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        (GuideScene)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnNullableString(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnDicText(stmt, 5),
        SqliteQuery.ColumnDicText(stmt, 6),
        SqliteQuery.ColumnBool(stmt, 7),
        SqliteQuery.ColumnDicText(stmt, 8),
        SqliteQuery.ColumnDicText(stmt, 9),
        SqliteQuery.ColumnNullableString(stmt, 10),
        SqliteQuery.ColumnNullableInt(stmt, 11));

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
