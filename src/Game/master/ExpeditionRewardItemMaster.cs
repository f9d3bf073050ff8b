namespace Tolvane.DM.Dbapi;

/// <summary>The rewards an expedition can bring back, as listed before it starts (<c>m_expedition_reward_item</c>).</summary>
public static class ExpeditionRewardItemMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT unique_id, expedition_id, display_priority, item_type, item_id, item_rarity, item_grade FROM m_expedition_reward_item ", "WHERE expedition_id = ? AND display_priority = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int expedition_id, int display_priority) => Table.Get(expedition_id, display_priority);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), (ItemType)row.Int(), row.NullableInt(), (ItemRarity)row.Int(),
        row.NullableInt());

    /// <summary>A row of <c>m_expedition_reward_item</c>.</summary>
    public sealed class Row(int uniqueId, int expeditionId, int displayPriority, ItemType itemType, int? itemId, ItemRarity itemRarity, int? itemGrade)
    {
        public int UniqueId { get; } = uniqueId;

        public int ExpeditionId { get; } = expeditionId;

        public int DisplayPriority { get; } = displayPriority;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public ItemRarity ItemRarity { get; } = itemRarity;

        public int? ItemGrade { get; } = itemGrade;
    }
}
