using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The countdown events the client knows from its own data (<c>m_event_countdown_client</c>).</summary>
public static class EventCountdownClientMaster
{
    private const string Columns = "SELECT id, world, start_at, open_at, close_at, limit_at, end_at, title, background_asset_path, banner_asset_path, logo_asset_path, secret_jacket_image_asset_path, bgm_cue_name, guide_scene_id, score_bonus_item_type, score_bonus_item_id, score_bonus_rate, story_select_background_asset_path, live_select_bgm_cue_name FROM m_event_countdown_client ";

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
        SqliteQuery.ColumnString(stmt, 10),
        SqliteQuery.ColumnString(stmt, 11),
        SqliteQuery.ColumnString(stmt, 12),
        SqliteQuery.ColumnInt(stmt, 13),
        (ItemType)SqliteQuery.ColumnInt(stmt, 14),
        SqliteQuery.ColumnNullableInt(stmt, 15),
        SqliteQuery.ColumnInt(stmt, 16),
        SqliteQuery.ColumnString(stmt, 17),
        SqliteQuery.ColumnString(stmt, 18));

    /// <summary>A row of <c>m_event_countdown_client</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long openAt, long closeAt, long limitAt, long endAt, string? title, string backgroundAssetPath, string bannerAssetPath, string logoAssetPath, string secretJacketImageAssetPath, string bgmCueName, int guideSceneId, ItemType scoreBonusItemType, int? scoreBonusItemId, int scoreBonusRate, string storySelectBackgroundAssetPath, string liveSelectBgmCueName)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long OpenAt { get; } = openAt;

        public long CloseAt { get; } = closeAt;

        public long LimitAt { get; } = limitAt;

        public long EndAt { get; } = endAt;

        public string? Title { get; } = title;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public string BannerAssetPath { get; } = bannerAssetPath;

        public string LogoAssetPath { get; } = logoAssetPath;

        public string SecretJacketImageAssetPath { get; } = secretJacketImageAssetPath;

        public string BgmCueName { get; } = bgmCueName;

        public int GuideSceneId { get; } = guideSceneId;

        public ItemType ScoreBonusItemType { get; } = scoreBonusItemType;

        public int? ScoreBonusItemId { get; } = scoreBonusItemId;

        public int ScoreBonusRate { get; } = scoreBonusRate;

        public string StorySelectBackgroundAssetPath { get; } = storySelectBackgroundAssetPath;

        public string LiveSelectBgmCueName { get; } = liveSelectBgmCueName;
    }
}
