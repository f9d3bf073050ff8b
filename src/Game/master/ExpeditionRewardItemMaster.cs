using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The rewards an expedition can bring back, as listed before it starts (<c>m_expedition_reward_item</c>).</summary>
public static class ExpeditionRewardItemMaster
{
    private const string Columns = "SELECT unique_id, expedition_id, display_priority, item_type, item_id, item_rarity, item_grade FROM m_expedition_reward_item ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int expedition_id, int display_priority) =>
        MasterQuery.Get(Columns + "WHERE expedition_id = ? AND display_priority = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, expedition_id);
            Sqlite.BindInt(stmt, 2, display_priority);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        (ItemType)SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnNullableInt(stmt, 4),
        (ItemRarity)SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnNullableInt(stmt, 6));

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
