namespace Tolvane.DM.Dbapi;

/// <summary>The bonus targets of an expedition setting: a card, or every card of an idol (<c>m_event_expedition_bonus</c>).</summary>
public static class EventExpeditionBonusMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, event_id, idol_id, card_id FROM m_event_expedition_bonus ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.NullableInt());

    /// <summary>A row of <c>m_event_expedition_bonus</c>.</summary>
    public sealed class Row(int id, int eventId, int idolId, int? cardId)
    {
        public int Id { get; } = id;

        public int EventId { get; } = eventId;

        public int IdolId { get; } = idolId;

        public int? CardId { get; } = cardId;
    }
}
