using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The expeditions with their order, duration, release condition and window (<c>m_expedition</c>).</summary>
public static class ExpeditionMaster
{
    private const string Columns = "SELECT id, world, name, banner_asset_path, display_priority, required_time, required_card_amount, is_lock_skip, release_condition_type, user_level, open_at, close_at, reward_base_event_point FROM m_expedition ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (World)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6),
        SqliteQuery.ColumnBool(stmt, 7),
        (ExpeditionReleaseConditionType)SqliteQuery.ColumnInt(stmt, 8),
        SqliteQuery.ColumnNullableInt(stmt, 9),
        SqliteQuery.ColumnNullableLong(stmt, 10),
        SqliteQuery.ColumnNullableLong(stmt, 11),
        SqliteQuery.ColumnInt(stmt, 12));

    /// <summary>A row of <c>m_expedition</c>.</summary>
    public sealed class Row(int id, World world, string name, string bannerAssetPath, int displayPriority, int requiredTime, int requiredCardAmount, bool isLockSkip, ExpeditionReleaseConditionType releaseConditionType, int? userLevel, long? openAt, long? closeAt, int rewardBaseEventPoint)
    {
        public int Id { get; } = id;

        public World World { get; } = world;

        public string Name { get; } = name;

        public string BannerAssetPath { get; } = bannerAssetPath;

        public int DisplayPriority { get; } = displayPriority;

        public int RequiredTime { get; } = requiredTime;

        public int RequiredCardAmount { get; } = requiredCardAmount;

        public bool IsLockSkip { get; } = isLockSkip;

        public ExpeditionReleaseConditionType ReleaseConditionType { get; } = releaseConditionType;

        public int? UserLevel { get; } = userLevel;

        public long? OpenAt { get; } = openAt;

        public long? CloseAt { get; } = closeAt;

        public int RewardBaseEventPoint { get; } = rewardBaseEventPoint;
    }
}
