namespace Tolvane.DM.Dbapi;

/// <summary>The factor on the mouth's opening while a face motion plays, in ten-thousandths (<c>m_mouth_size_ratio</c>).</summary>
public static class MouthSizeRatioMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT motion_path, ratio FROM m_mouth_size_ratio ", "WHERE motion_path = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string motion_path) => Table.Get(motion_path);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.Int());

    /// <summary>A row of <c>m_mouth_size_ratio</c>.</summary>
    public sealed class Row(string motionPath, int ratio)
    {
        public string MotionPath { get; } = motionPath;

        public int Ratio { get; } = ratio;
    }
}
