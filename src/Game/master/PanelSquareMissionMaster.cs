using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The squares of the board of each step of a panel mission (<c>m_panel_square_mission</c>).</summary>
public static class PanelSquareMissionMaster
{
    private const string Columns = "SELECT id, panel_mission_id, step, panel_position, panel_mission, condition, relational_id, title, description, item_type, item_id, item_grade, item_amount FROM m_panel_square_mission ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        (PanelMissionPosition)SqliteQuery.ColumnInt(stmt, 3),
        (PanelMission)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnNullableInt(stmt, 6),
        SqliteQuery.ColumnDicText(stmt, 7),
        SqliteQuery.ColumnDicText(stmt, 8),
        (ItemType)SqliteQuery.ColumnInt(stmt, 9),
        SqliteQuery.ColumnNullableInt(stmt, 10),
        SqliteQuery.ColumnNullableInt(stmt, 11),
        SqliteQuery.ColumnInt(stmt, 12));

    /// <summary>A row of <c>m_panel_square_mission</c>.</summary>
    public sealed class Row(int id, int panelMissionId, int step, PanelMissionPosition panelPosition, PanelMission panelMission, int condition, int? relationalId, string? title, string? description, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int Id { get; } = id;

        public int PanelMissionId { get; } = panelMissionId;

        public int Step { get; } = step;

        public PanelMissionPosition PanelPosition { get; } = panelPosition;

        public PanelMission PanelMission { get; } = panelMission;

        public int Condition { get; } = condition;

        public int? RelationalId { get; } = relationalId;

        public string? Title { get; } = title;

        public string? Description { get; } = description;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
