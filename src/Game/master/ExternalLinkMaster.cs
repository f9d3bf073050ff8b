using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>Link parameters by id (<c>m_external_link</c>).</summary>
public static class ExternalLinkMaster
{
    private const string Columns = "SELECT id, url_param FROM m_external_link ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(SqliteQuery.ColumnInt(stmt, 0), SqliteQuery.ColumnDicText(stmt, 1));

    /// <summary>A row of <c>m_external_link</c>.</summary>
    public sealed class Row(int id, string? urlParam)
    {
        public int Id { get; } = id;

        public string? UrlParam { get; } = urlParam;
    }
}
