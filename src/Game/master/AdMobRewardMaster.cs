using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The rewards of advertisement units (<c>m_ad_mob_reward</c>).</summary>
public static class AdMobRewardMaster
{
    private const string Columns = "SELECT id, ad_mob_id, count, item_type, item_id, item_grade, item_amount FROM m_ad_mob_reward ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        (ItemType)SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnNullableInt(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6));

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
