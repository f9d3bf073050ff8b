using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Songs whose event points are raised during a rally, from start to end exclusive (<c>m_event_rally_point_up_live_setting</c>).</summary>
public static class EventRallyPointUpLiveSettingMaster
{
    private const string Columns = "SELECT id, event_rally_id, live_info_id, start_at, end_at, display_priority FROM m_event_rally_point_up_live_setting ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3),
        SqliteQuery.ColumnLong(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5));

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
