/*
 * Gives access to the rally events of the master database, by id through Get or by a caller's
 * condition through Select. Both go through one shared MasterTable, which holds the column list,
 * the key condition and the Read function that builds a Row. Rows have no setters, so callers can
 * pass them around without changing them.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The rally events with their event money; the money columns are plain text keys (<c>m_event_rally_client</c>).</summary>
public static class EventRallyClientMaster
{
    /// <summary>
    /// The column order is a contract with Read, which names no columns. The key condition is a
    /// separate string, so that Select can put another condition in its place.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, world, start_at, open_at, close_at, limit_at, end_at, title, banner_asset_path, background_asset_path, card_ability_type, bgm_cue_name, guide_scene_id, money_thumbnail_asset_path, money_inline_image_tag, money_item_name, money_item_description, use_event_mission_story, event_idol_id FROM m_event_rally_client ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The calls carry no index and run left to right, so they must follow the SELECT order: the
    /// eighth, DicText, takes title and the eleventh, NullableInt, takes card_ability_type.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.Long(), row.Long(), row.Long(), row.Long(), row.Long(), row.DicText(),
        row.String(), row.String(), (CardAbilityType?)row.NullableInt(), row.String(), row.Int(), row.String(),
        row.String(), row.String(), row.String(), row.Bool(), row.Int());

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

        /// <summary>
        /// The banner comes before the background here, the reverse of the mission-story table;
        /// both are strings, so swapping them would still compile.
        /// </summary>
        public string BannerAssetPath { get; } = bannerAssetPath;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        /// <summary>
        /// The cast to a nullable enum keeps a missing value as null instead of turning it into 0.
        /// </summary>
        public CardAbilityType? CardAbilityType { get; } = cardAbilityType;

        public string BgmCueName { get; } = bgmCueName;

        public int GuideSceneId { get; } = guideSceneId;

        public string MoneyThumbnailAssetPath { get; } = moneyThumbnailAssetPath;

        public string MoneyInlineImageTag { get; } = moneyInlineImageTag;

        /// <summary>
        /// Read with String, not with DicText as Title is, so it holds the key and not display
        /// text.
        /// </summary>
        public string MoneyItemName { get; } = moneyItemName;

        public string MoneyItemDescription { get; } = moneyItemDescription;

        public bool UseEventMissionStory { get; } = useEventMissionStory;

        public int EventIdolId { get; } = eventIdolId;
    }
}
