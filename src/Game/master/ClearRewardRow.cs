namespace Tolvane.DM.Dbapi;

/// <summary>The row layout that the clear-reward tables share: one item of a reward set, by rank and display priority.</summary>
public abstract class ClearRewardRow(int uniqueId, int clearRewardId, LiveScoreRank type, int displayPriority, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
{
    public int UniqueId { get; } = uniqueId;

    public int ClearRewardId { get; } = clearRewardId;

    public LiveScoreRank Type { get; } = type;

    public int DisplayPriority { get; } = displayPriority;

    public ItemType ItemType { get; } = itemType;

    public int? ItemId { get; } = itemId;

    public int? ItemGrade { get; } = itemGrade;

    public int ItemAmount { get; } = itemAmount;
}
