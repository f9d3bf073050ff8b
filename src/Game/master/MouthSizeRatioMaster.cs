using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The factor on the mouth's opening while a face motion plays, in ten-thousandths (<c>m_mouth_size_ratio</c>).</summary>
public static class MouthSizeRatioMaster
{
    private const string Columns = "SELECT motion_path, ratio FROM m_mouth_size_ratio ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string motion_path) =>
        MasterQuery.Get(Columns + "WHERE motion_path = ?", stmt => Sqlite.BindString(stmt, 1, motion_path), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1));

    /// <summary>A row of <c>m_mouth_size_ratio</c>.</summary>
    public sealed class Row(string motionPath, int ratio)
    {
        public string MotionPath { get; } = motionPath;

        public int Ratio { get; } = ratio;
    }
}
