using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The place and scale of each idol's model, in ten-thousandths (<c>m_idol_voice_motion_position</c>).</summary>
public static class IdolVoiceMotionPositionMaster
{
    private const string Columns = "SELECT idol_id, offset_x, offset_y, offset_scale, ui_offset_x, ui_offset_y, ui_offset_scale FROM m_idol_voice_motion_position ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int idol_id) =>
        MasterQuery.Get(Columns + "WHERE idol_id = ?", stmt => Sqlite.BindInt(stmt, 1, idol_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6));

    /// <summary>A row of <c>m_idol_voice_motion_position</c>.</summary>
    public sealed class Row(int idolId, int offsetX, int offsetY, int offsetScale, int uiOffsetX, int uiOffsetY, int uiOffsetScale)
    {
        public int IdolId { get; } = idolId;

        public int OffsetX { get; } = offsetX;

        public int OffsetY { get; } = offsetY;

        public int OffsetScale { get; } = offsetScale;

        public int UiOffsetX { get; } = uiOffsetX;

        public int UiOffsetY { get; } = uiOffsetY;

        public int UiOffsetScale { get; } = uiOffsetScale;
    }
}
