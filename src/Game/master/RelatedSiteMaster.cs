using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The related web sites the settings screen lists (<c>m_related_site</c>).</summary>
public static class RelatedSiteMaster
{
    private const string Columns = "SELECT id, name, url, display_priority FROM m_related_site ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnDicText(stmt, 1),
        SqliteQuery.ColumnDicText(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_related_site</c>.</summary>
    public sealed class Row(int id, string? name, string? url, int displayPriority)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public string? Url { get; } = url;

        public int DisplayPriority { get; } = displayPriority;
    }
}
