using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The reward and text of each step of a panel mission (<c>m_panel_mission_step_reward</c>).</summary>
public static class PanelMissionStepRewardMaster
{
    private const string Columns = "SELECT id, panel_mission_id, step, description, item_type, item_id, item_grade, item_amount FROM m_panel_mission_step_reward ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3),
        (ItemType)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnNullableInt(stmt, 5),
        SqliteQuery.ColumnNullableInt(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7));

    /// <summary>A row of <c>m_panel_mission_step_reward</c>.</summary>
    public sealed class Row(int id, int panelMissionId, int step, string? description, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int Id { get; } = id;

        public int PanelMissionId { get; } = panelMissionId;

        public int Step { get; } = step;

        public string? Description { get; } = description;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
