/*
 * Looks up map events in the master database and turns result rows into immutable Row objects. Get
 * finds one event by id, and Select runs a condition supplied by the caller; both go through the
 * static Table, which calls on Read to build the rows.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The map events the client knows from its own data (<c>m_event_map_client</c>).</summary>
public static class EventMapClientMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, start_at, open_at, close_at, limit_at, end_at, title, banner_asset_path, map_background_image_path, background_asset_path, card_ability_type, bgm_cue_name, guide_scene_id FROM m_event_map_client ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Fourteen reads follow the SELECT list from left to right. Here the banner path comes ninth
    /// and the background path eleventh, the reverse of the countdown event table, so its read
    /// order cannot be copied over.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.Long(), row.Long(), row.Long(), row.Long(), row.Long(), row.DicText(),
        row.String(), row.String(), row.String(), (CardAbilityType?)row.NullableInt(), row.String(), row.Int());

    /// <summary>A row of <c>m_event_map_client</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long openAt, long closeAt, long limitAt, long endAt, string? title, string bannerAssetPath, string mapBackgroundImagePath, string backgroundAssetPath, CardAbilityType? cardAbilityType, string bgmCueName, int guideSceneId)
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

        public string MapBackgroundImagePath { get; } = mapBackgroundImagePath;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        /// <summary>
        /// The cast from a nullable int keeps null as null instead of turning it into zero, so an
        /// event without an ability type stays recognisable.
        /// </summary>
        public CardAbilityType? CardAbilityType { get; } = cardAbilityType;

        public string BgmCueName { get; } = bgmCueName;

        public int GuideSceneId { get; } = guideSceneId;
    }
}
