using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The rally events with their event money; the money columns are plain text keys (<c>m_event_rally_client</c>).</summary>
public static class EventRallyClientMaster
{
    private const string Columns = "SELECT id, world, start_at, open_at, close_at, limit_at, end_at, title, banner_asset_path, background_asset_path, card_ability_type, bgm_cue_name, guide_scene_id, money_thumbnail_asset_path, money_inline_image_tag, money_item_name, money_item_description, use_event_mission_story, event_idol_id FROM m_event_rally_client ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3),
        SqliteQuery.ColumnLong(stmt, 4),
        SqliteQuery.ColumnLong(stmt, 5),
        SqliteQuery.ColumnLong(stmt, 6),
        SqliteQuery.ColumnDicText(stmt, 7),
        SqliteQuery.ColumnString(stmt, 8),
        SqliteQuery.ColumnString(stmt, 9),
        (CardAbilityType?)SqliteQuery.ColumnNullableInt(stmt, 10),
        SqliteQuery.ColumnString(stmt, 11),
        SqliteQuery.ColumnInt(stmt, 12),
        SqliteQuery.ColumnString(stmt, 13),
        SqliteQuery.ColumnString(stmt, 14),
        SqliteQuery.ColumnString(stmt, 15),
        SqliteQuery.ColumnString(stmt, 16),
        SqliteQuery.ColumnBool(stmt, 17),
        SqliteQuery.ColumnInt(stmt, 18));

    /// <summary>A row of <c>m_event_rally_client</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long openAt, long closeAt, long limitAt, long endAt, string? title, string bannerAssetPath, string backgroundAssetPath, CardAbilityType? cardAbilityType, string bgmCueName, int guideSceneId, string moneyThumbnailAssetPath, string moneyInlineImageTag, string moneyItemName, string moneyItemDescription, bool useEventMissionStory, int eventIdolId)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long OpenAt { get; } = openAt;

        public long CloseAt { get; } = closeAt;

        public long LimitAt { get; } = limitAt;

        public long EndAt { get; } = endAt;

        public string? Title { get; } = title;

        public string BannerAssetPath { get; } = bannerAssetPath;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public CardAbilityType? CardAbilityType { get; } = cardAbilityType;

        public string BgmCueName { get; } = bgmCueName;

        public int GuideSceneId { get; } = guideSceneId;

        public string MoneyThumbnailAssetPath { get; } = moneyThumbnailAssetPath;

        public string MoneyInlineImageTag { get; } = moneyInlineImageTag;

        public string MoneyItemName { get; } = moneyItemName;

        public string MoneyItemDescription { get; } = moneyItemDescription;

        public bool UseEventMissionStory { get; } = useEventMissionStory;

        public int EventIdolId { get; } = eventIdolId;
    }
}
