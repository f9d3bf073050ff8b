namespace Tolvane.DM.Dbapi;

/// <summary>The rewards for numbers of completed lines on the board of a step (<c>m_panel_mission_line_reward</c>).</summary>
public static class PanelMissionLineRewardMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT panel_mission_id, step, line_count, item_type, item_id, item_grade, item_amount FROM m_panel_mission_line_reward ", "WHERE panel_mission_id = ? AND step = ? AND line_count = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int panel_mission_id, int step, int line_count) => Table.Get(panel_mission_id, step, line_count);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), (ItemType)row.Int(), row.NullableInt(), row.NullableInt(), row.Int());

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
