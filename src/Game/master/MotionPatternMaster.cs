namespace Tolvane.DM.Dbapi;

/// <summary>The motion patterns that voice-motion patterns play (<c>m_motion_pattern</c>).</summary>
public static class MotionPatternMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, description FROM m_motion_pattern ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.String());

    /// <summary>A row of <c>m_motion_pattern</c>.</summary>
    public sealed class Row(string id, string description)
    {
        public string Id { get; } = id;

        public string Description { get; } = description;
    }
}
