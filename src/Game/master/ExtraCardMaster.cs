using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The card ids that exist only as an idol's suit, outside the card table (<c>m_extra_card</c>).</summary>
public static class ExtraCardMaster
{
    private const string Columns = "SELECT id, idol_id, suit_id, name FROM m_extra_card ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnDicText(stmt, 3));

    /// <summary>A row of <c>m_extra_card</c>.</summary>
    public sealed class Row(int id, int idolId, int suitId, string? name)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public int SuitId { get; } = suitId;

        public string? Name { get; } = name;
    }
}
