using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The note counts of live difficulties (<c>m_live_difficulty_notes_summary</c>).</summary>
public static class LiveDifficultyNotesSummaryMaster
{
    private const string Columns = "SELECT live_difficulty_id, notes_count, max_cutin_count, max_long_note_hold_count FROM m_live_difficulty_notes_summary ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_difficulty_id) =>
        MasterQuery.Get(Columns + "WHERE live_difficulty_id = ?", stmt => Sqlite.BindInt(stmt, 1, live_difficulty_id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_live_difficulty_notes_summary</c>.</summary>
    public sealed class Row(int liveDifficultyId, int notesCount, int maxCutinCount, int maxLongNoteHoldCount)
    {
        public int LiveDifficultyId { get; } = liveDifficultyId;

        public int NotesCount { get; } = notesCount;

        public int MaxCutinCount { get; } = maxCutinCount;

        public int MaxLongNoteHoldCount { get; } = maxLongNoteHoldCount;
    }
}
