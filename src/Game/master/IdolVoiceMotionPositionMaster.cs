namespace Tolvane.DM.Dbapi;

/// <summary>The place and scale of each idol's model, in ten-thousandths (<c>m_idol_voice_motion_position</c>).</summary>
public static class IdolVoiceMotionPositionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT idol_id, offset_x, offset_y, offset_scale, ui_offset_x, ui_offset_y, ui_offset_scale FROM m_idol_voice_motion_position ", "WHERE idol_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int idol_id) => Table.Get(idol_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int(), row.Int());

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
