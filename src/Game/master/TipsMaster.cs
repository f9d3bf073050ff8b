using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The tips of the loading screen (<c>m_tips</c>).</summary>
public static class TipsMaster
{
    private const string Columns = "SELECT id, tip_type, tip FROM m_tips ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (TipType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2));

    /// <summary>A row of <c>m_tips</c>.</summary>
    public sealed class Row(int id, TipType tipType, string? tip)
    {
        public int Id { get; } = id;

        public TipType TipType { get; } = tipType;

        public string? Tip { get; } = tip;
    }
}
