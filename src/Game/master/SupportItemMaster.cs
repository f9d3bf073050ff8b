using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The support items, each with its expiry and its description (<c>m_support_item</c>).</summary>
public static class SupportItemMaster
{
    private const string Columns = "SELECT id, expired_at, item_info_id FROM m_support_item ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnNullableLong(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_support_item</c>.</summary>
    public sealed class Row(int id, long? expiredAt, int itemInfoId)
    {
        public int Id { get; } = id;

        public long? ExpiredAt { get; } = expiredAt;

        public int ItemInfoId { get; } = itemInfoId;
    }
}
