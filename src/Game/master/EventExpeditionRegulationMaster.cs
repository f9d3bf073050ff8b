namespace Tolvane.DM.Dbapi;

/// <summary>The idols whose cards alone may join a regulated expedition (<c>m_event_expedition_regulation</c>).</summary>
public static class EventExpeditionRegulationMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_id, idol_id FROM m_event_expedition_regulation ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_event_expedition_regulation</c>.</summary>
    public sealed class Row(int id, int eventId, int idolId)
    {
        public int Id { get; } = id;

        public int EventId { get; } = eventId;

        public int IdolId { get; } = idolId;
    }
}
