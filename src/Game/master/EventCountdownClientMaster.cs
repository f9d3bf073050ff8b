/*
 * Looks up countdown events in the master database and turns result rows into immutable Row
 * objects. Get finds one event by id, and Select runs a condition supplied by the caller. Both
 * rely on the static Table, which pairs the query text with Read, so a column change has to reach
 * the query, Read and Row together.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The countdown events the client knows from its own data (<c>m_event_countdown_client</c>).</summary>
public static class EventCountdownClientMaster
{
    /// <summary>
    /// The single placeholder in the key condition is filled by the id that Get passes; the SELECT
    /// text ends in a space so that a condition can follow it.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, world, start_at, open_at, close_at, limit_at, end_at, title, background_asset_path, banner_asset_path, logo_asset_path, secret_jacket_image_asset_path, bgm_cue_name, guide_scene_id, score_bonus_item_type, score_bonus_item_id, score_bonus_rate, story_select_background_asset_path, live_select_bgm_cue_name FROM m_event_countdown_client ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Nineteen reads follow the SELECT list from left to right. Columns three to seven are all
    /// longs and nine to thirteen all strings, so swapping two of them still compiles but puts
    /// values in the wrong properties.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.Long(), row.Long(), row.Long(), row.Long(), row.Long(), row.DicText(),
        row.String(), row.String(), row.String(), row.String(), row.String(), row.Int(), (ItemType)row.Int(),
        row.NullableInt(), row.Int(), row.String(), row.String());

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

        /// <summary>
        /// Null when the column is null, although the item type and the rate beside it are read as
        /// plain numbers.
        /// </summary>
        public int? ScoreBonusItemId { get; } = scoreBonusItemId;

        public int ScoreBonusRate { get; } = scoreBonusRate;

        public string StorySelectBackgroundAssetPath { get; } = storySelectBackgroundAssetPath;

        public string LiveSelectBgmCueName { get; } = liveSelectBgmCueName;
    }
}
