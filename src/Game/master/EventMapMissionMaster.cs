using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The map missions of each stage (<c>m_event_map_mission</c>).</summary>
public static class EventMapMissionMaster
{
    private const string Columns = "SELECT event_map_id, stage_no, mission_no, mission_type, condition_group_id, condition FROM m_event_map_mission ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int stage_no, int mission_no) =>
        MasterQuery.Get(Columns + "WHERE event_map_id = ? AND stage_no = ? AND mission_no = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_map_id);
            Sqlite.BindInt(stmt, 2, stage_no);
            Sqlite.BindInt(stmt, 3, mission_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        (EventMapMissionType)SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnNullableInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5));

    /// <summary>A row of <c>m_event_map_mission</c>.</summary>
    public sealed class Row(int eventMapId, int stageNo, int missionNo, EventMapMissionType missionType, int? conditionGroupId, int condition)
    {
        public int EventMapId { get; } = eventMapId;

        public int StageNo { get; } = stageNo;

        public int MissionNo { get; } = missionNo;

        public EventMapMissionType MissionType { get; } = missionType;

        public int? ConditionGroupId { get; } = conditionGroupId;

        public int Condition { get; } = condition;
    }
}
