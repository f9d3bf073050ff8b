namespace Tolvane.DM.Dbapi;

/// <summary>The items the user item list shows: tab, order and display rule (<c>m_settings_item_list</c>).</summary>
public static class SettingsItemListMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT item_type, item_id, item_list_tab_type, display_priority, display_type FROM m_settings_item_list ", "WHERE item_type = ? AND item_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(ItemType item_type, int item_id) => Table.Get((int)item_type, item_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        (ItemType)row.Int(), row.Int(), (ItemListTabType)row.Int(), row.Int(), (ItemDisplayType)row.Int());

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
