using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The backgrounds a player can put behind an idol: pictures and the system backgrounds (<c>m_background_image</c>).</summary>
public static class BackgroundImageMaster
{
    private const string Columns = "SELECT id, world, type, name, hint, background_asset_path, thumbnail_asset_path, display_priority, story_type, story_id, background_effect_id, background_situation, background_season, released_at FROM m_background_image ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        (BackgroundImageType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        SqliteQuery.ColumnDicText(stmt, 4),
        SqliteQuery.ColumnNullableString(stmt, 5),
        SqliteQuery.ColumnNullableString(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7),
        (StoryType?)SqliteQuery.ColumnNullableInt(stmt, 8),
        SqliteQuery.ColumnNullableInt(stmt, 9),
        SqliteQuery.ColumnNullableInt(stmt, 10),
        (BackgroundSituation?)SqliteQuery.ColumnNullableInt(stmt, 11),
        (BackgroundSeason?)SqliteQuery.ColumnNullableInt(stmt, 12),
        SqliteQuery.ColumnLong(stmt, 13));

    /// <summary>A row of <c>m_background_image</c>.</summary>
    public sealed class Row(int id, World world, BackgroundImageType type, string? name, string? hint, string? backgroundAssetPath, string? thumbnailAssetPath, int displayPriority, StoryType? storyType, int? storyId, int? backgroundEffectId, BackgroundSituation? backgroundSituation, BackgroundSeason? backgroundSeason, long releasedAt)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public BackgroundImageType Type { get; } = type;

        public string? Name { get; } = name;

        public string? Hint { get; } = hint;

        public string? BackgroundAssetPath { get; } = backgroundAssetPath;

        public string? ThumbnailAssetPath { get; } = thumbnailAssetPath;

        public int DisplayPriority { get; } = displayPriority;

        public StoryType? StoryType { get; } = storyType;

        public int? StoryId { get; } = storyId;

        public int? BackgroundEffectId { get; } = backgroundEffectId;

        public BackgroundSituation? BackgroundSituation { get; } = backgroundSituation;

        public BackgroundSeason? BackgroundSeason { get; } = backgroundSeason;

        public long ReleasedAt { get; } = releasedAt;
    }
}
