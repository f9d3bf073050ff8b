namespace Tolvane.DM.Dbapi;

/// <summary>The support items, each with its expiry and its description (<c>m_support_item</c>).</summary>
public static class SupportItemMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, expired_at, item_info_id FROM m_support_item ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.NullableLong(), row.Int());

    /// <summary>A row of <c>m_support_item</c>.</summary>
    public sealed class Row(int id, long? expiredAt, int itemInfoId)
    {
        public int Id { get; } = id;

        public long? ExpiredAt { get; } = expiredAt;

        public int ItemInfoId { get; } = itemInfoId;
    }
}
