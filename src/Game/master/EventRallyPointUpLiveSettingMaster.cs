namespace Tolvane.DM.Dbapi;

/// <summary>Songs whose event points are raised during a rally, from start to end exclusive (<c>m_event_rally_point_up_live_setting</c>).</summary>
public static class EventRallyPointUpLiveSettingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_rally_id, live_info_id, start_at, end_at, display_priority FROM m_event_rally_point_up_live_setting ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.Long(), row.Long(), row.Int());

    /// <summary>A row of <c>m_event_rally_point_up_live_setting</c>.</summary>
    public sealed class Row(int id, int eventRallyId, int liveInfoId, long startAt, long endAt, int displayPriority)
    {
        public int Id { get; } = id;

        public int EventRallyId { get; } = eventRallyId;

        public int LiveInfoId { get; } = liveInfoId;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;

        public int DisplayPriority { get; } = displayPriority;
    }
}
