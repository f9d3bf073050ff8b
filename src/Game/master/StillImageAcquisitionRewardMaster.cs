namespace Tolvane.DM.Dbapi;

/// <summary>The rewards for owning a total number of stills (<c>m_still_image_acquisition_reward</c>).</summary>
public static class StillImageAcquisitionRewardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT still_image_acquisition_total, item_type, item_id, item_grade, item_amount FROM m_still_image_acquisition_reward ", "WHERE still_image_acquisition_total = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int still_image_acquisition_total) => Table.Get(still_image_acquisition_total);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (ItemType)row.Int(), row.NullableInt(), row.NullableInt(), row.Int());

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
