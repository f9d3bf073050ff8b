namespace Tolvane.DM.Dbapi;

/// <summary>The lives of a map stage, played in live number order (<c>m_event_map_live</c>).</summary>
public static class EventMapLiveMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_map_id, stage_no, live_no, live_id FROM m_event_map_live ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.Int(), row.Int());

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
