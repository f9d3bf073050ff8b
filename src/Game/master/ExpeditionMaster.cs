/*
 * Reads expedition rows from the master database, by id through Get or by a caller's condition
 * through Select. The shared MasterTable holds the SELECT text, the key condition and Read, which
 * turns the columns into a Row without setters. The release condition arrives as a kind plus
 * optional values for level and window, and this code does not check that they fit together.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The expeditions with their order, duration, release condition and window (<c>m_expedition</c>).</summary>
public static class ExpeditionMaster
{
    /// <summary>
    /// The columns are matched to Read by order alone, so edit both together.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, world, name, banner_asset_path, display_priority, required_time, required_card_amount, is_lock_skip, release_condition_type, user_level, open_at, close_at, reward_base_event_point FROM m_expedition ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Three Int calls in a row take display_priority, required_time and required_card_amount; the
    /// compiler would not notice if two of them changed places.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (World)row.Int(), row.String(), row.String(), row.Int(), row.Int(), row.Int(), row.Bool(),
        (ExpeditionReleaseConditionType)row.Int(), row.NullableInt(), row.NullableLong(), row.NullableLong(),
        row.Int());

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

        /// <summary>
        /// Null when the row sets no level, which stays distinct from a stored 0.
        /// </summary>
        public int? UserLevel { get; } = userLevel;

        /// <summary>
        /// OpenAt and CloseAt are read separately, so either may be null without the other.
        /// </summary>
        public long? OpenAt { get; } = openAt;

        public long? CloseAt { get; } = closeAt;

        public int RewardBaseEventPoint { get; } = rewardBaseEventPoint;
    }
}
