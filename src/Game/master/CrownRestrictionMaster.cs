namespace Tolvane.DM.Dbapi;

/// <summary>The items a crown challenge costs, by crown and card attribute (<c>m_crown_restriction</c>).</summary>
public static class CrownRestrictionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT crown_type, live_attribute, order_no, item_type, item_id, item_grade, item_amount FROM m_crown_restriction ", "WHERE crown_type = ? AND live_attribute = ? AND order_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CrownType crown_type, LiveAttribute live_attribute, int order_no) => Table.Get((int)crown_type, (int)live_attribute, order_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        (CrownType)row.Int(), (LiveAttribute)row.Int(), row.Int(), (ItemType)row.Int(), row.NullableInt(),
        row.NullableInt(), row.Int());

    /// <summary>A row of <c>m_crown_restriction</c>.</summary>
    public sealed class Row(CrownType crownType, LiveAttribute liveAttribute, int orderNo, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public CrownType CrownType { get; } = crownType;

        public LiveAttribute LiveAttribute { get; } = liveAttribute;

        public int OrderNo { get; } = orderNo;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
