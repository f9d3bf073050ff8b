using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The note effects of songs (<c>m_live_note_effect_mapping</c>).</summary>
public static class LiveNoteEffectMappingMaster
{
    private const string Columns = "SELECT live_info_id, note_effect_type, note_effect_id FROM m_live_note_effect_mapping ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_info_id, LiveNoteEffect note_effect_type) =>
        MasterQuery.Get(Columns + "WHERE live_info_id = ? AND note_effect_type = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, live_info_id);
            Sqlite.BindInt(stmt, 2, (int)note_effect_type);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (LiveNoteEffect)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2));

    /// <summary>A row of <c>m_live_note_effect_mapping</c>.</summary>
    public sealed class Row(int liveInfoId, LiveNoteEffect noteEffectType, int noteEffectId)
    {
        public int LiveInfoId { get; } = liveInfoId;

        public LiveNoteEffect NoteEffectType { get; } = noteEffectType;

        public int NoteEffectId { get; } = noteEffectId;
    }
}
