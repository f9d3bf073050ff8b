namespace Tolvane.DM.Dbapi;

/// <summary>The map missions of each stage (<c>m_event_map_mission</c>).</summary>
public static class EventMapMissionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT event_map_id, stage_no, mission_no, mission_type, condition_group_id, condition FROM m_event_map_mission ", "WHERE event_map_id = ? AND stage_no = ? AND mission_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int stage_no, int mission_no) => Table.Get(event_map_id, stage_no, mission_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.Int(), row.Int(), (EventMapMissionType)row.Int(), row.NullableInt(), row.Int());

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
