using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The lives of a map stage, played in live number order (<c>m_event_map_live</c>).</summary>
public static class EventMapLiveMaster
{
    private const string Columns = "SELECT id, event_map_id, stage_no, live_no, live_id FROM m_event_map_live ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4));

    /// <summary>A row of <c>m_event_map_live</c>.</summary>
    public sealed class Row(int id, int eventMapId, int stageNo, int liveNo, int liveId)
    {
        public int Id { get; } = id;

        public int EventMapId { get; } = eventMapId;

        public int StageNo { get; } = stageNo;

        public int LiveNo { get; } = liveNo;

        public int LiveId { get; } = liveId;
    }
}
