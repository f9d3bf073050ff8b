/*
 * Reads background rows from the master database and turns each into an immutable Row. Get fills
 * the key condition with an id, while Select takes the caller's own condition and values; both go
 * through the one Table, which holds the column list and calls Read for the row it is on.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The backgrounds a player can put behind an idol: pictures and the system backgrounds (<c>m_background_image</c>).</summary>
public static class BackgroundImageMaster
{
    /// <summary>
    /// The column list and Read form a pair: adding, removing or moving a column here needs the
    /// same change there.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, world, type, name, hint, background_asset_path, thumbnail_asset_path, display_priority, story_type, story_id, background_effect_id, background_situation, background_season, released_at FROM m_background_image ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The calls carry no column index, so their order must follow the SELECT list: the first Int
    /// is id, the second world, the third type. The nullable casts keep a NULL apart from zero: a
    /// background_season of 0 becomes Spring, while NULL stays null. An enum cast checks no range.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), (BackgroundImageType)row.Int(), row.DicText(), row.DicText(), row.NullableString(),
        row.NullableString(), row.Int(), (StoryType?)row.NullableInt(), row.NullableInt(), row.NullableInt(),
        (BackgroundSituation?)row.NullableInt(), (BackgroundSeason?)row.NullableInt(), row.Long());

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
