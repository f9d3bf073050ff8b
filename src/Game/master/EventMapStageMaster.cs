using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The stages of a map event, where they sit and how they open (<c>m_event_map_stage</c>).</summary>
public static class EventMapStageMaster
{
    private const string Columns = "SELECT event_map_id, stage_no, stage_type, unlock_key_stage_clear, unlock_key_mission_clear_count, offset_x, offset_y FROM m_event_map_stage ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int stage_no) =>
        MasterQuery.Get(Columns + "WHERE event_map_id = ? AND stage_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_map_id);
            Sqlite.BindInt(stmt, 2, stage_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (EventMapStageType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnNullableInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6));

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
