using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The placement corrections added while an idol wears a suit, in ten-thousandths (<c>m_idol_voice_motion_position_adjust</c>).</summary>
public static class IdolVoiceMotionPositionAdjustMaster
{
    private const string Columns = "SELECT suit_id, offset_x, offset_y, offset_scale, ui_offset_x, ui_offset_y, ui_offset_scale, ui_vertical_offset_x, ui_vertical_offset_y, ui_vertical_offset_scale FROM m_idol_voice_motion_position_adjust ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int suit_id) =>
        MasterQuery.Get(Columns + "WHERE suit_id = ?", stmt => Sqlite.BindInt(stmt, 1, suit_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7),
        SqliteQuery.ColumnInt(stmt, 8),
        SqliteQuery.ColumnInt(stmt, 9));

    /// <summary>A row of <c>m_idol_voice_motion_position_adjust</c>.</summary>
    public sealed class Row(int suitId, int offsetX, int offsetY, int offsetScale, int uiOffsetX, int uiOffsetY, int uiOffsetScale, int uiVerticalOffsetX, int uiVerticalOffsetY, int uiVerticalOffsetScale)
    {
        public int SuitId { get; } = suitId;

        public int OffsetX { get; } = offsetX;

        public int OffsetY { get; } = offsetY;

        public int OffsetScale { get; } = offsetScale;

        public int UiOffsetX { get; } = uiOffsetX;

        public int UiOffsetY { get; } = uiOffsetY;

        public int UiOffsetScale { get; } = uiOffsetScale;

        public int UiVerticalOffsetX { get; } = uiVerticalOffsetX;

        public int UiVerticalOffsetY { get; } = uiVerticalOffsetY;

        public int UiVerticalOffsetScale { get; } = uiVerticalOffsetScale;
    }
}
