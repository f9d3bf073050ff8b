using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The items the user item list shows: tab, order and display rule (<c>m_settings_item_list</c>).</summary>
public static class SettingsItemListMaster
{
    private const string Columns = "SELECT item_type, item_id, item_list_tab_type, display_priority, display_type FROM m_settings_item_list ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(ItemType item_type, int item_id) =>
        MasterQuery.Get(Columns + "WHERE item_type = ? AND item_id = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, (int)item_type);
            Sqlite.BindInt(stmt, 2, item_id);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (ItemType)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (ItemListTabType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        (ItemDisplayType)SqliteQuery.ColumnInt(stmt, 4));

    /// <summary>A row of <c>m_settings_item_list</c>.</summary>
    public sealed class Row(ItemType itemType, int itemId, ItemListTabType itemListTabType, int displayPriority, ItemDisplayType displayType)
    {
        public ItemType ItemType { get; } = itemType;

        public int ItemId { get; } = itemId;

        public ItemListTabType ItemListTabType { get; } = itemListTabType;

        public int DisplayPriority { get; } = displayPriority;

        public ItemDisplayType DisplayType { get; } = displayType;
    }
}
