namespace Tolvane.DM.Dbapi;

/// <summary>The face clips after which the idol does not blink until the next face motion (<c>m_motion_without_blink</c>).</summary>
public static class MotionWithoutBlinkMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT motion_path FROM m_motion_without_blink ", "WHERE motion_path = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string motion_path) => Table.Get(motion_path);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String());

    /// <summary>A row of <c>m_motion_without_blink</c>.</summary>
    public sealed class Row(string motionPath)
    {
        public string MotionPath { get; } = motionPath;
    }
}
