/*
 * Reads the rewards of live achievements as read-only Row objects. Get looks one up by reward id,
 * type and stage, and Select runs a caller's condition; both use the shared Table, which fills
 * each Row through Read.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The reward sets of live achievements (<c>m_live_achievement_reward</c>).</summary>
public static class LiveAchievementRewardMaster
{
    /// <summary>
    /// unique_id is selected but is not part of the key, so Get cannot find a row by it; Select
    /// can, with a condition on that column.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT unique_id, achievement_reward_id, type, stage, item_type, item_id, item_grade, item_amount FROM m_live_achievement_reward ", "WHERE achievement_reward_id = ? AND type = ? AND stage = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int achievement_reward_id, LiveAchievementType type, LiveAchievementStage stage) => Table.Get(achievement_reward_id, (int)type, (int)stage);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Calls follow the SELECT order, with item_id sixth and item_grade seventh; the enum casts
    /// accept undeclared numbers without throwing.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), (LiveAchievementType)row.Int(), (LiveAchievementStage)row.Int(), (ItemType)row.Int(),
        row.NullableInt(), row.NullableInt(), row.Int());

    /// <summary>A row of <c>m_live_achievement_reward</c>.</summary>
    public sealed class Row(int uniqueId, int achievementRewardId, LiveAchievementType type, LiveAchievementStage stage, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int UniqueId { get; } = uniqueId;

        public int AchievementRewardId { get; } = achievementRewardId;

        public LiveAchievementType Type { get; } = type;

        public LiveAchievementStage Stage { get; } = stage;

        public ItemType ItemType { get; } = itemType;

        /// <summary>
        /// Null when the column is empty, which is distinct from an id of 0; ItemGrade behaves
        /// alike.
        /// </summary>
        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
