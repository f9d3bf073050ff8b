using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The idols whose cards alone may join a regulated expedition (<c>m_event_expedition_regulation</c>).</summary>
public static class EventExpeditionRegulationMaster
{
    private const string Columns = "SELECT id, event_id, idol_id FROM m_event_expedition_regulation ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_event_expedition_regulation</c>.</summary>
    public sealed class Row(int id, int eventId, int idolId)
    {
        public int Id { get; } = id;

        public int EventId { get; } = eventId;

        public int IdolId { get; } = idolId;
    }
}
