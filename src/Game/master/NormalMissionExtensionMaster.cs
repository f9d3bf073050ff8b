/*
 * Reads m_normal_mission_extension, whose rows are keyed by id alone, without a stage. Get and
 * Select share one column list and one Read, which turns the current row into a Row. The reward
 * columns and the related id may be null, so callers must allow for a mission without them.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The stand-alone missions shown beside the normal ones (<c>m_normal_mission_extension</c>).</summary>
public static class NormalMissionExtensionMaster
{
    /// <summary>
    /// Column order is a contract with Read, which takes values by position and not by name; here
    /// mission_type is third and relational_id fourth.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, mission, mission_type, relational_id, display_priority, condition, title, reward_item_type, reward_item_id, reward_item_grade, reward_item_amount, progress_rate_name FROM m_normal_mission_extension ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Arguments are evaluated left to right, one column each, from id at index 0 to
    /// progress_rate_name at index 11.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (Mission)row.Int(), (MissionType)row.Int(), row.NullableInt(), row.Int(), row.NullableInt(),
        row.DicText(), (ItemType?)row.NullableInt(), row.NullableInt(), row.NullableInt(), row.NullableInt(),
        row.DicText());

    /// <summary>A row of <c>m_normal_mission_extension</c>.</summary>
    public sealed class Row(int id, Mission mission, MissionType missionType, int? relationalId, int displayPriority, int? condition, string? title, ItemType? rewardItemType, int? rewardItemId, int? rewardItemGrade, int? rewardItemAmount, string? progressRateName)
    {
        public int Id { get; } = id;

        public Mission Mission { get; } = mission;

        public MissionType MissionType { get; } = missionType;

        public int? RelationalId { get; } = relationalId;

        public int DisplayPriority { get; } = displayPriority;

        public int? Condition { get; } = condition;

        public string? Title { get; } = title;

        /// <summary>
        /// Cast from a nullable integer, so a null column stays null instead of becoming item type
        /// 0.
        /// </summary>
        public ItemType? RewardItemType { get; } = rewardItemType;

        public int? RewardItemId { get; } = rewardItemId;

        public int? RewardItemGrade { get; } = rewardItemGrade;

        public int? RewardItemAmount { get; } = rewardItemAmount;

        public string? ProgressRateName { get; } = progressRateName;
    }
}
