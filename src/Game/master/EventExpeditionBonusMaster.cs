using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The bonus targets of an expedition setting: a card, or every card of an idol (<c>m_event_expedition_bonus</c>).</summary>
public static class EventExpeditionBonusMaster
{
    private const string Columns = "SELECT id, event_id, idol_id, card_id FROM m_event_expedition_bonus ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnNullableInt(stmt, 3));

    /// <summary>A row of <c>m_event_expedition_bonus</c>.</summary>
    public sealed class Row(int id, int eventId, int idolId, int? cardId)
    {
        public int Id { get; } = id;

        public int EventId { get; } = eventId;

        public int IdolId { get; } = idolId;

        public int? CardId { get; } = cardId;
    }
}
