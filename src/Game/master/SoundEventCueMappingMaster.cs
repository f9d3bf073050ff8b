namespace Tolvane.DM.Dbapi;

/// <summary>The cues of sound events (<c>m_sound_event_cue_mapping</c>).</summary>
public static class SoundEventCueMappingMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT sound_event, cue FROM m_sound_event_cue_mapping ", "WHERE sound_event = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(SoundEvent sound_event) => Table.Get((int)sound_event);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((SoundEvent)row.Int(), row.String());

    /// <summary>A row of <c>m_sound_event_cue_mapping</c>.</summary>
    public sealed class Row(SoundEvent soundEvent, string cue)
    {
        public SoundEvent SoundEvent { get; } = soundEvent;

        public string Cue { get; } = cue;
    }
}
