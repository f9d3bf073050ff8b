using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The event-point bonus steps that cleared map missions reach (<c>m_event_map_mission_bonus</c>).</summary>
public static class EventMapMissionBonusMaster
{
    private const string Columns = "SELECT event_map_id, clear_count, point_bonus FROM m_event_map_mission_bonus ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int clear_count) =>
        MasterQuery.Get(Columns + "WHERE event_map_id = ? AND clear_count = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, event_map_id);
            Sqlite.BindInt(stmt, 2, clear_count);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_event_map_mission_bonus</c>.</summary>
    public sealed class Row(int eventMapId, int clearCount, int pointBonus)
    {
        public int EventMapId { get; } = eventMapId;

        public int ClearCount { get; } = clearCount;

        public int PointBonus { get; } = pointBonus;
    }
}
