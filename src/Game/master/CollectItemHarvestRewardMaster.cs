namespace Tolvane.DM.Dbapi;

/// <summary>The rewards that collecting a number of a collect item earns in one harvest period (<c>m_collect_item_harvest_reward</c>).</summary>
public static class CollectItemHarvestRewardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, collect_item_harvest_id, collect_item_id, collect_item_count, reward_item_type, reward_item_id, reward_item_grade, reward_item_amount FROM m_collect_item_harvest_reward ", "WHERE collect_item_harvest_id = ? AND collect_item_id = ? AND collect_item_count = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int collect_item_harvest_id, int collect_item_id, int collect_item_count) => Table.Get(collect_item_harvest_id, collect_item_id, collect_item_count);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), row.Int(), (ItemType)row.Int(), row.NullableInt(), row.NullableInt(),
        row.Int());

    /// <summary>A row of <c>m_collect_item_harvest_reward</c>.</summary>
    public sealed class Row(int id, int collectItemHarvestId, int collectItemId, int collectItemCount, ItemType rewardItemType, int? rewardItemId, int? rewardItemGrade, int rewardItemAmount)
    {
        public int Id { get; } = id;

        public int CollectItemHarvestId { get; } = collectItemHarvestId;

        public int CollectItemId { get; } = collectItemId;

        public int CollectItemCount { get; } = collectItemCount;

        public ItemType RewardItemType { get; } = rewardItemType;

        public int? RewardItemId { get; } = rewardItemId;

        public int? RewardItemGrade { get; } = rewardItemGrade;

        public int RewardItemAmount { get; } = rewardItemAmount;
    }
}
