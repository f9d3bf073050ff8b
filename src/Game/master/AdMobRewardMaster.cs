namespace Tolvane.DM.Dbapi;

/// <summary>The rewards of advertisement units (<c>m_ad_mob_reward</c>).</summary>
public static class AdMobRewardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, ad_mob_id, count, item_type, item_id, item_grade, item_amount FROM m_ad_mob_reward ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), (ItemType)row.Int(), row.NullableInt(), row.NullableInt(), row.Int());

    /// <summary>A row of <c>m_ad_mob_reward</c>.</summary>
    public sealed class Row(int id, int adMobId, int count, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int Id { get; } = id;

        public int AdMobId { get; } = adMobId;

        public int Count { get; } = count;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
