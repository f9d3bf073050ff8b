namespace Tolvane.DM.Dbapi;

/// <summary>The single items that rewards pay (<c>m_reward_contents</c>).</summary>
public static class RewardContentsMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, reward_item_type, reward_item_id, reward_item_grade, reward_item_amount FROM m_reward_contents ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (ItemType)row.Int(), row.NullableInt(), row.NullableInt(), row.Int());

    /// <summary>A row of <c>m_reward_contents</c>.</summary>
    public sealed class Row(int id, ItemType rewardItemType, int? rewardItemId, int? rewardItemGrade, int rewardItemAmount)
    {
        public int Id { get; } = id;

        public ItemType RewardItemType { get; } = rewardItemType;

        public int? RewardItemId { get; } = rewardItemId;

        public int? RewardItemGrade { get; } = rewardItemGrade;

        public int RewardItemAmount { get; } = rewardItemAmount;
    }
}
