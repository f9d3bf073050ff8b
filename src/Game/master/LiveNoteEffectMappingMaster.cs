namespace Tolvane.DM.Dbapi;

/// <summary>The note effects of songs (<c>m_live_note_effect_mapping</c>).</summary>
public static class LiveNoteEffectMappingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT live_info_id, note_effect_type, note_effect_id FROM m_live_note_effect_mapping ", "WHERE live_info_id = ? AND note_effect_type = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int live_info_id, LiveNoteEffect note_effect_type) => Table.Get(live_info_id, (int)note_effect_type);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (LiveNoteEffect)row.Int(), row.Int());

    /// <summary>A row of <c>m_live_note_effect_mapping</c>.</summary>
    public sealed class Row(int liveInfoId, LiveNoteEffect noteEffectType, int noteEffectId)
    {
        public int LiveInfoId { get; } = liveInfoId;

        public LiveNoteEffect NoteEffectType { get; } = noteEffectType;

        public int NoteEffectId { get; } = noteEffectId;
    }
}
