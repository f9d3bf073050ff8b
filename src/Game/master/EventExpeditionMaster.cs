namespace Tolvane.DM.Dbapi;

/// <summary>The windows in which an expedition has a card bonus, a regulation or both (<c>m_event_expedition</c>).</summary>
public static class EventExpeditionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, expedition_id, open_at, close_at FROM m_event_expedition ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Long(), row.Long());

    /// <summary>A row of <c>m_event_expedition</c>.</summary>
    public sealed class Row(int id, int expeditionId, long openAt, long closeAt)
    {
        public int Id { get; } = id;

        public int ExpeditionId { get; } = expeditionId;

        public long OpenAt { get; } = openAt;

        public long CloseAt { get; } = closeAt;
    }
}
