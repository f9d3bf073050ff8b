using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The rewards for owning a total number of stills (<c>m_still_image_acquisition_reward</c>).</summary>
public static class StillImageAcquisitionRewardMaster
{
    private const string Columns = "SELECT still_image_acquisition_total, item_type, item_id, item_grade, item_amount FROM m_still_image_acquisition_reward ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int still_image_acquisition_total) =>
        MasterQuery.Get(Columns + "WHERE still_image_acquisition_total = ?", stmt => Sqlite.BindInt(stmt, 1, still_image_acquisition_total), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (ItemType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnNullableInt(stmt, 2),
        SqliteQuery.ColumnNullableInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4));

    /// <summary>A row of <c>m_still_image_acquisition_reward</c>.</summary>
    public sealed class Row(int stillImageAcquisitionTotal, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int StillImageAcquisitionTotal { get; } = stillImageAcquisitionTotal;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
