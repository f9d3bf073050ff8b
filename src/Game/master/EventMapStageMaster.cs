namespace Tolvane.DM.Dbapi;

/// <summary>The stages of a map event, where they sit and how they open (<c>m_event_map_stage</c>).</summary>
public static class EventMapStageMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT event_map_id, stage_no, stage_type, unlock_key_stage_clear, unlock_key_mission_clear_count, offset_x, offset_y FROM m_event_map_stage ", "WHERE event_map_id = ? AND stage_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int stage_no) => Table.Get(event_map_id, stage_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), (EventMapStageType)row.Int(), row.NullableInt(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_event_map_stage</c>.</summary>
    public sealed class Row(int eventMapId, int stageNo, EventMapStageType stageType, int? unlockKeyStageClear, int unlockKeyMissionClearCount, int offsetX, int offsetY)
    {
        public int EventMapId { get; } = eventMapId;

        public int StageNo { get; } = stageNo;

        public EventMapStageType StageType { get; } = stageType;

        public int? UnlockKeyStageClear { get; } = unlockKeyStageClear;

        public int UnlockKeyMissionClearCount { get; } = unlockKeyMissionClearCount;

        public int OffsetX { get; } = offsetX;

        public int OffsetY { get; } = offsetY;
    }
}
