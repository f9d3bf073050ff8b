using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The panel missions (<c>m_panel_mission</c>).</summary>
public static class PanelMissionMaster
{
    private const string Columns = "SELECT id, world, title, display_priority, start_at, mission_end_at, reward_end_at, banner_asset_path, top_background_asset_path, total_step FROM m_panel_mission ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnNullableLong(stmt, 4),
        SqliteQuery.ColumnNullableLong(stmt, 5),
        SqliteQuery.ColumnNullableLong(stmt, 6),
        SqliteQuery.ColumnString(stmt, 7),
        SqliteQuery.ColumnString(stmt, 8),
        SqliteQuery.ColumnInt(stmt, 9));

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
