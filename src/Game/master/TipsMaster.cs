namespace Tolvane.DM.Dbapi;

/// <summary>The tips of the loading screen (<c>m_tips</c>).</summary>
public static class TipsMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, tip_type, tip FROM m_tips ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (TipType)row.Int(), row.DicText());

    /// <summary>A row of <c>m_tips</c>.</summary>
    public sealed class Row(int id, TipType tipType, string? tip)
    {
        public int Id { get; } = id;

        public TipType TipType { get; } = tipType;

        public string? Tip { get; } = tip;
    }
}
