using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The event missions of a seasonal event's group (<c>m_event_seasonal_mission_group</c>).</summary>
public static class EventSeasonalMissionGroupMaster
{
    private const string Columns = "SELECT group_id, mission_id, display_priority FROM m_event_seasonal_mission_group ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int group_id, int mission_id) =>
        MasterQuery.Get(Columns + "WHERE group_id = ? AND mission_id = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, group_id);
            Sqlite.BindInt(stmt, 2, mission_id);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_event_seasonal_mission_group</c>.</summary>
    public sealed class Row(int groupId, int missionId, int displayPriority)
    {
        public int GroupId { get; } = groupId;

        public int MissionId { get; } = missionId;

        public int DisplayPriority { get; } = displayPriority;
    }
}
