/*
 * Reads m_mission, where a mission spans several rows and only the pair of mission and stage picks
 * one. Get binds that pair to the keyed statement, while Select puts the caller's condition after
 * the same column list. Both build their rows through Read, so one column order serves both paths.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The staged missions of the beginner and normal lists, one row per stage (<c>m_mission</c>).</summary>
public static class MissionMaster
{
    /// <summary>
    /// The placeholders are bound by position, mission at 1 and stage at 2, so their order must
    /// stay that of Get's arguments.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, mission, stage, mission_type, display_priority, condition, title, reward_item_type, reward_item_id, reward_item_grade, reward_item_amount, progress_rate_name FROM m_mission ", "WHERE mission = ? AND stage = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(Mission mission, int stage) => Table.Get((int)mission, stage);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Each call takes the next column, and C# evaluates arguments left to right, so this list must
    /// follow the select: the third call reads index 2, stage. A column added to only one side
    /// shifts every later value.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (Mission)row.Int(), row.Int(), (MissionType)row.Int(), row.Int(), row.NullableInt(), row.DicText(),
        (ItemType)row.Int(), row.NullableInt(), row.NullableInt(), row.Int(), row.DicText());

    /// <summary>A row of <c>m_mission</c>.</summary>
    public sealed class Row(int id, Mission mission, int stage, MissionType missionType, int displayPriority, int? condition, string? title, ItemType rewardItemType, int? rewardItemId, int? rewardItemGrade, int rewardItemAmount, string? progressRateName)
    {
        public int Id { get; } = id;

        public Mission Mission { get; } = mission;

        public int Stage { get; } = stage;

        public MissionType MissionType { get; } = missionType;

        public int DisplayPriority { get; } = displayPriority;

        public int? Condition { get; } = condition;

        public string? Title { get; } = title;

        public ItemType RewardItemType { get; } = rewardItemType;

        public int? RewardItemId { get; } = rewardItemId;

        public int? RewardItemGrade { get; } = rewardItemGrade;

        public int RewardItemAmount { get; } = rewardItemAmount;

        public string? ProgressRateName { get; } = progressRateName;
    }
}
