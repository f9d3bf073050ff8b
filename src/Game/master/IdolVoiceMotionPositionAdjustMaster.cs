namespace Tolvane.DM.Dbapi;

/// <summary>The placement corrections added while an idol wears a suit, in ten-thousandths (<c>m_idol_voice_motion_position_adjust</c>).</summary>
public static class IdolVoiceMotionPositionAdjustMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT suit_id, offset_x, offset_y, offset_scale, ui_offset_x, ui_offset_y, ui_offset_scale, ui_vertical_offset_x, ui_vertical_offset_y, ui_vertical_offset_scale FROM m_idol_voice_motion_position_adjust ", "WHERE suit_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int suit_id) => Table.Get(suit_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int());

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
