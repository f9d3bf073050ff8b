using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The face clips after which the idol does not blink until the next face motion (<c>m_motion_without_blink</c>).</summary>
public static class MotionWithoutBlinkMaster
{
    private const string Columns = "SELECT motion_path FROM m_motion_without_blink ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string motion_path) =>
        MasterQuery.Get(Columns + "WHERE motion_path = ?", stmt => Sqlite.BindString(stmt, 1, motion_path), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0));

    /// <summary>A row of <c>m_motion_without_blink</c>.</summary>
    public sealed class Row(string motionPath)
    {
        public string MotionPath { get; } = motionPath;
    }
}
