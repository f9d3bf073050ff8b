using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The items a crown challenge costs, by crown and card attribute (<c>m_crown_restriction</c>).</summary>
public static class CrownRestrictionMaster
{
    private const string Columns = "SELECT crown_type, live_attribute, order_no, item_type, item_id, item_grade, item_amount FROM m_crown_restriction ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(CrownType crown_type, LiveAttribute live_attribute, int order_no) =>
        MasterQuery.Get(Columns + "WHERE crown_type = ? AND live_attribute = ? AND order_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)crown_type);
            Sqlite.BindInt(stmt, 2, (int)live_attribute);
            Sqlite.BindInt(stmt, 3, order_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (CrownType)SqliteQuery.ColumnInt(stmt, 0),
        (LiveAttribute)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        (ItemType)SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnNullableInt(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6));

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
