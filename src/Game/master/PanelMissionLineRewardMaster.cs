using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The rewards for numbers of completed lines on the board of a step (<c>m_panel_mission_line_reward</c>).</summary>
public static class PanelMissionLineRewardMaster
{
    private const string Columns = "SELECT panel_mission_id, step, line_count, item_type, item_id, item_grade, item_amount FROM m_panel_mission_line_reward ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int panel_mission_id, int step, int line_count) =>
        MasterQuery.Get(Columns + "WHERE panel_mission_id = ? AND step = ? AND line_count = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, panel_mission_id);
            Sqlite.BindInt(stmt, 2, step);
            Sqlite.BindInt(stmt, 3, line_count);
        }, Read);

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

    /// <summary>A row of <c>m_panel_mission_line_reward</c>.</summary>
    public sealed class Row(int panelMissionId, int step, int lineCount, ItemType itemType, int? itemId, int? itemGrade, int itemAmount)
    {
        public int PanelMissionId { get; } = panelMissionId;

        public int Step { get; } = step;

        public int LineCount { get; } = lineCount;

        public ItemType ItemType { get; } = itemType;

        public int? ItemId { get; } = itemId;

        public int? ItemGrade { get; } = itemGrade;

        public int ItemAmount { get; } = itemAmount;
    }
}
