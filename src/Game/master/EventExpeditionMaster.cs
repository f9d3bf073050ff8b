using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The windows in which an expedition has a card bonus, a regulation or both (<c>m_event_expedition</c>).</summary>
public static class EventExpeditionMaster
{
    private const string Columns = "SELECT id, expedition_id, open_at, close_at FROM m_event_expedition ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnLong(stmt, 2),
        SqliteQuery.ColumnLong(stmt, 3));

    /// <summary>A row of <c>m_event_expedition</c>.</summary>
    public sealed class Row(int id, int expeditionId, long openAt, long closeAt)
    {
        public int Id { get; } = id;

        public int ExpeditionId { get; } = expeditionId;

        public long OpenAt { get; } = openAt;

        public long CloseAt { get; } = closeAt;
    }
}
