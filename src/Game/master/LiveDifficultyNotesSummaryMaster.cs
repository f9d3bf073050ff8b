namespace Tolvane.DM.Dbapi;

/// <summary>The note counts of live difficulties (<c>m_live_difficulty_notes_summary</c>).</summary>
public static class LiveDifficultyNotesSummaryMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_difficulty_id, notes_count, max_cutin_count, max_long_note_hold_count FROM m_live_difficulty_notes_summary ", "WHERE live_difficulty_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_difficulty_id) => Table.Get(live_difficulty_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_live_difficulty_notes_summary</c>.</summary>
    public sealed class Row(int liveDifficultyId, int notesCount, int maxCutinCount, int maxLongNoteHoldCount)
    {
        public int LiveDifficultyId { get; } = liveDifficultyId;

        public int NotesCount { get; } = notesCount;

        public int MaxCutinCount { get; } = maxCutinCount;

        public int MaxLongNoteHoldCount { get; } = maxLongNoteHoldCount;
    }
}
