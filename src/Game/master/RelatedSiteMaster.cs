namespace Tolvane.DM.Dbapi;

/// <summary>The related web sites the settings screen lists (<c>m_related_site</c>).</summary>
public static class RelatedSiteMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, name, url, display_priority FROM m_related_site ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.DicText(), row.DicText(), row.Int());

    /// <summary>A row of <c>m_related_site</c>.</summary>
    public sealed class Row(int id, string? name, string? url, int displayPriority)
    {
        public int Id { get; } = id;

        public string? Name { get; } = name;

        public string? Url { get; } = url;

        public int DisplayPriority { get; } = displayPriority;
    }
}
