namespace Tolvane.DM.Dbapi;

/// <summary>
/// The row layout that the weekly and monthly mission tables share, each row in force from its start (inclusive) to
/// its end (exclusive); each reader's row adds its mission kind, the second column.
/// </summary>
public abstract class ScheduledMissionRow(int id, int condition, int displayPriority, long startAt, long endAt, string? title, ItemType rewardItemType, int? rewardItemId, int? rewardItemGrade, int rewardItemAmount, string? progressRateName)
{
    public int Id { get; } = id;

    public int Condition { get; } = condition;

    public int DisplayPriority { get; } = displayPriority;

    public long StartAt { get; } = startAt;

    public long EndAt { get; } = endAt;

    public string? Title { get; } = title;

    public ItemType RewardItemType { get; } = rewardItemType;

    public int? RewardItemId { get; } = rewardItemId;

    public int? RewardItemGrade { get; } = rewardItemGrade;

    public int RewardItemAmount { get; } = rewardItemAmount;

    public string? ProgressRateName { get; } = progressRateName;
}
