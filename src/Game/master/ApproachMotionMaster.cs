using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The motions of an idol moving towards the camera and back (<c>m_approach_motion</c>).</summary>
public static class ApproachMotionMaster
{
    private const string Columns = "SELECT idol_id, forward_motion_path, back_motion_path FROM m_approach_motion ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int idol_id) =>
        MasterQuery.Get(Columns + "WHERE idol_id = ?", stmt => Sqlite.BindInt(stmt, 1, idol_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2));

    /// <summary>A row of <c>m_approach_motion</c>.</summary>
    public sealed class Row(int idolId, string forwardMotionPath, string backMotionPath)
    {
        public int IdolId { get; } = idolId;

        public string ForwardMotionPath { get; } = forwardMotionPath;

        public string BackMotionPath { get; } = backMotionPath;
    }
}
