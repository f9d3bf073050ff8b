namespace Tolvane.DM.Dbapi;

/// <summary>The motions of an idol moving towards the camera and back (<c>m_approach_motion</c>).</summary>
public static class ApproachMotionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT idol_id, forward_motion_path, back_motion_path FROM m_approach_motion ", "WHERE idol_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int idol_id) => Table.Get(idol_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.String());

    /// <summary>A row of <c>m_approach_motion</c>.</summary>
    public sealed class Row(int idolId, string forwardMotionPath, string backMotionPath)
    {
        public int IdolId { get; } = idolId;

        public string ForwardMotionPath { get; } = forwardMotionPath;

        public string BackMotionPath { get; } = backMotionPath;
    }
}
