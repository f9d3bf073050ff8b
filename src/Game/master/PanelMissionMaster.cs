/*
 * Reads panel missions from the master database into immutable Row objects. Get looks up one row
 * by id, while Select takes a caller's condition and parameters; both go through Table, which is
 * handed Read to turn a result row into a Row. The column list, the calls in Read and the Row
 * constructor share one order and must change together.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The panel missions (<c>m_panel_mission</c>).</summary>
public static class PanelMissionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, world, title, display_priority, start_at, mission_end_at, reward_end_at, banner_asset_path, top_background_asset_path, total_step FROM m_panel_mission ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Arguments are evaluated left to right and no call names its column, so the fourth call has
    /// to meet display_priority. Swapping two neighbours of one type, such as mission_end_at and
    /// reward_end_at, still compiles but fills the wrong properties.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.DicText(), row.Int(), row.NullableLong(), row.NullableLong(),
        row.NullableLong(), row.String(), row.String(), row.Int());

    /// <summary>A row of <c>m_panel_mission</c>.</summary>
    public sealed class Row(int id, World world, string? title, int displayPriority, long? startAt, long? missionEndAt, long? rewardEndAt, string bannerAssetPath, string topBackgroundAssetPath, int totalStep)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public string? Title { get; } = title;

        public int DisplayPriority { get; } = displayPriority;

        public long? StartAt { get; } = startAt;

        public long? MissionEndAt { get; } = missionEndAt;

        public long? RewardEndAt { get; } = rewardEndAt;

        public string BannerAssetPath { get; } = bannerAssetPath;

        public string TopBackgroundAssetPath { get; } = topBackgroundAssetPath;

        public int TotalStep { get; } = totalStep;
    }
}
