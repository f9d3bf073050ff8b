namespace Tolvane.DM.Dbapi;

/// <summary>The lines of three squares of every panel board (<c>m_panel_mission_line_definition</c>).</summary>
public static class PanelMissionLineDefinitionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, panel_position_1, panel_position_2, panel_position_3 FROM m_panel_mission_line_definition ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), (PanelMissionPosition)row.Int(), (PanelMissionPosition)row.Int(), (PanelMissionPosition)row.Int());

    /// <summary>A row of <c>m_panel_mission_line_definition</c>.</summary>
    public sealed class Row(int id, PanelMissionPosition panelPosition1, PanelMissionPosition panelPosition2, PanelMissionPosition panelPosition3)
    {
        public int Id { get; } = id;

        public PanelMissionPosition PanelPosition1 { get; } = panelPosition1;

        public PanelMissionPosition PanelPosition2 { get; } = panelPosition2;

        public PanelMissionPosition PanelPosition3 { get; } = panelPosition3;
    }
}
