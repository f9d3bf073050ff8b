namespace Tolvane.DM.Dbapi;

/// <summary>Link parameters by id (<c>m_external_link</c>).</summary>
public static class ExternalLinkMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, url_param FROM m_external_link ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.DicText());

    /// <summary>A row of <c>m_external_link</c>.</summary>
    public sealed class Row(int id, string? urlParam)
    {
        public int Id { get; } = id;

        public string? UrlParam { get; } = urlParam;
    }
}
