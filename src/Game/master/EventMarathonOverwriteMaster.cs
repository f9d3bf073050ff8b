namespace Tolvane.DM.Dbapi;

/// <summary>Later changes to the times and pictures of a marathon event (<c>m_event_marathon_overwrite</c>).</summary>
public static class EventMarathonOverwriteMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, start_at, open_at, close_at, limit_at, end_at, background_asset_path, banner_asset_path, bgm_cue_name FROM m_event_marathon_overwrite ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.Long(), row.Long(), row.Long(), row.Long(), row.Long(), row.String(),
        row.String(), row.String());

    /// <summary>A row of <c>m_event_marathon_overwrite</c>.</summary>
    public sealed class Row(int id, World world, long startAt, long openAt, long closeAt, long limitAt, long endAt, string backgroundAssetPath, string bannerAssetPath, string bgmCueName)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public long StartAt { get; } = startAt;

        public long OpenAt { get; } = openAt;

        public long CloseAt { get; } = closeAt;

        public long LimitAt { get; } = limitAt;

        public long EndAt { get; } = endAt;

        public string BackgroundAssetPath { get; } = backgroundAssetPath;

        public string BannerAssetPath { get; } = bannerAssetPath;

        public string BgmCueName { get; } = bgmCueName;
    }
}
