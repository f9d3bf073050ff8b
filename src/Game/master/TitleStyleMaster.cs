using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The title screen's styles, each valid in a time window (<c>m_title_style</c>).</summary>
public static class TitleStyleMaster
{
    private const string Columns = "SELECT id, world, start_at, end_at, title_bg_asset_path, title_logo_asset_path, title_logo_back_asset_path, title_effect_asset_path, title_logo_offset_x, title_logo_offset_y, tap_to_play_offset_x, tap_to_play_offset_y, is_favorite_priority, sound_group_id FROM m_title_style ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3),
        SqliteQuery.ColumnNullableString(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5),
        SqliteQuery.ColumnNullableString(stmt, 6),
        SqliteQuery.ColumnNullableString(stmt, 7),
        SqliteQuery.ColumnInt(stmt, 8),
        SqliteQuery.ColumnInt(stmt, 9),
        SqliteQuery.ColumnInt(stmt, 10),
        SqliteQuery.ColumnInt(stmt, 11),
        SqliteQuery.ColumnBool(stmt, 12),
        SqliteQuery.ColumnInt(stmt, 13));

    /// <summary>A row of <c>m_title_style</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long endAt, string? titleBgAssetPath, string? titleLogoAssetPath, string? titleLogoBackAssetPath, string? titleEffectAssetPath, int titleLogoOffsetX, int titleLogoOffsetY, int tapToPlayOffsetX, int tapToPlayOffsetY, bool isFavoritePriority, int soundGroupId)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public string? TitleBgAssetPath { get; } = titleBgAssetPath;

        public string? TitleLogoAssetPath { get; } = titleLogoAssetPath;

        public string? TitleLogoBackAssetPath { get; } = titleLogoBackAssetPath;

        public string? TitleEffectAssetPath { get; } = titleEffectAssetPath;

        public int TitleLogoOffsetX { get; } = titleLogoOffsetX;

        public int TitleLogoOffsetY { get; } = titleLogoOffsetY;

        public int TapToPlayOffsetX { get; } = tapToPlayOffsetX;

        public int TapToPlayOffsetY { get; } = tapToPlayOffsetY;

        public bool IsFavoritePriority { get; } = isFavoritePriority;

        public int SoundGroupId { get; } = soundGroupId;
    }
}
