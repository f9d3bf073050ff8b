namespace Tolvane.DM.Dbapi;

/// <summary>The event-point bonus steps that cleared map missions reach (<c>m_event_map_mission_bonus</c>).</summary>
public static class EventMapMissionBonusMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT event_map_id, clear_count, point_bonus FROM m_event_map_mission_bonus ", "WHERE event_map_id = ? AND clear_count = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int event_map_id, int clear_count) => Table.Get(event_map_id, clear_count);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_event_map_mission_bonus</c>.</summary>
    public sealed class Row(int eventMapId, int clearCount, int pointBonus)
    {
        public int EventMapId { get; } = eventMapId;

        public int ClearCount { get; } = clearCount;

        public int PointBonus { get; } = pointBonus;
    }
}
