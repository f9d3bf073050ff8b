using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The introductory entry of a map event's story (<c>m_story_event_map_summary_client</c>).</summary>
public static class StoryEventMapSummaryClientMaster
{
    private const string Columns = "SELECT id, event_map_id, title, description, background_asset_path, banner_asset_path, alignment, font_outline, font_outline_color FROM m_story_event_map_summary_client ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id) =>
        MasterQuery.Get(Columns + "WHERE event_map_id = ?", stmt => Sqlite.BindInt(stmt, 1, event_map_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5),
        (TextHorizontalAlignment?)SqliteQuery.ColumnNullableInt(stmt, 6),
        SqliteQuery.ColumnBool(stmt, 7),
        SqliteQuery.ColumnNullableString(stmt, 8));

    /// <summary>A row of <c>m_story_event_map_summary_client</c>.</summary>
    public sealed class Row(int id, int eventMapId, string? title, string? description, string? backgroundAssetPath, string? bannerAssetPath, TextHorizontalAlignment? alignment, bool fontOutline, string? fontOutlineColor)
    {
        public int Id { get; } = id;

        public int EventMapId { get; } = eventMapId;

        public string? Title { get; } = title;

        public string? Description { get; } = description;

        public string? BackgroundAssetPath { get; } = backgroundAssetPath;

        public string? BannerAssetPath { get; } = bannerAssetPath;

        public TextHorizontalAlignment? Alignment { get; } = alignment;

        public bool FontOutline { get; } = fontOutline;

        public string? FontOutlineColor { get; } = fontOutlineColor;
    }
}
