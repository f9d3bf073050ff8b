namespace Tolvane.DM.Dbapi;

/// <summary>The event missions of a seasonal event's group (<c>m_event_seasonal_mission_group</c>).</summary>
public static class EventSeasonalMissionGroupMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT group_id, mission_id, display_priority FROM m_event_seasonal_mission_group ", "WHERE group_id = ? AND mission_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int group_id, int mission_id) => Table.Get(group_id, mission_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_event_seasonal_mission_group</c>.</summary>
    public sealed class Row(int groupId, int missionId, int displayPriority)
    {
        public int GroupId { get; } = groupId;

        public int MissionId { get; } = missionId;

        public int DisplayPriority { get; } = displayPriority;
    }
}
