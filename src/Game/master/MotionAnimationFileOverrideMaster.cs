namespace Tolvane.DM.Dbapi;

/// <summary>The clip files replaced while an idol wears a suit (<c>m_motion_animation_file_override</c>).</summary>
public static class MotionAnimationFileOverrideMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT suit_id, target_animation_file_name, replace_animation_file_name FROM m_motion_animation_file_override ", "WHERE suit_id = ? AND target_animation_file_name = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int suit_id, string target_animation_file_name) => Table.Get(suit_id, target_animation_file_name);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.String(), row.String());

    /// <summary>A row of <c>m_motion_animation_file_override</c>.</summary>
    public sealed class Row(int suitId, string targetAnimationFileName, string replaceAnimationFileName)
    {
        public int SuitId { get; } = suitId;

        public string TargetAnimationFileName { get; } = targetAnimationFileName;

        public string ReplaceAnimationFileName { get; } = replaceAnimationFileName;
    }
}
