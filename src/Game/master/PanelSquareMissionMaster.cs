/*
 * Reads the squares of panel boards into immutable Row objects, by id through Get or by a caller's
 * condition through Select. The id identifies a single square, so collecting a board takes a
 * Select on panel_mission_id and step. Both paths use Table, which is given Read as its row
 * reader.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The squares of the board of each step of a panel mission (<c>m_panel_square_mission</c>).</summary>
public static class PanelSquareMissionMaster
{
    /// <summary>
    /// Thirteen columns are listed here, and Read makes thirteen calls in the same order; a column
    /// added or moved here needs the same change there and in the Row constructor.
    /// </summary>
    private static readonly MasterTable<Row> Table = new("SELECT id, panel_mission_id, step, panel_position, panel_mission, condition, relational_id, title, description, item_type, item_id, item_grade, item_amount FROM m_panel_square_mission ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// The enum casts are unchecked: a panel_position of 5 becomes CenterMiddle, while 12 would
    /// pass through as a value without a name instead of throwing.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), (PanelMissionPosition)row.Int(), (PanelMission)row.Int(), row.Int(),
        row.NullableInt(), row.DicText(), row.DicText(), (ItemType)row.Int(), row.NullableInt(), row.NullableInt(),
        row.Int());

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
