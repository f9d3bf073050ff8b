using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The motion patterns that voice-motion patterns play (<c>m_motion_pattern</c>).</summary>
public static class MotionPatternMaster
{
    private const string Columns = "SELECT id, description FROM m_motion_pattern ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindString(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1));

    /// <summary>A row of <c>m_motion_pattern</c>.</summary>
    public sealed class Row(string id, string description)
    {
        public string Id { get; } = id;

        public string Description { get; } = description;
    }
}
