using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The clip files replaced while an idol wears a suit (<c>m_motion_animation_file_override</c>).</summary>
public static class MotionAnimationFileOverrideMaster
{
    private const string Columns = "SELECT suit_id, target_animation_file_name, replace_animation_file_name FROM m_motion_animation_file_override ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int suit_id, string target_animation_file_name) =>
        MasterQuery.Get(Columns + "WHERE suit_id = ? AND target_animation_file_name = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, suit_id);
            Sqlite.BindString(stmt, 2, target_animation_file_name);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2));

    /// <summary>A row of <c>m_motion_animation_file_override</c>.</summary>
    public sealed class Row(int suitId, string targetAnimationFileName, string replaceAnimationFileName)
    {
        public int SuitId { get; } = suitId;

        public string TargetAnimationFileName { get; } = targetAnimationFileName;

        public string ReplaceAnimationFileName { get; } = replaceAnimationFileName;
    }
}
