namespace Tolvane.DM.Dbapi;

/// <summary>The cues that replace a sound event's inside a time window (<c>m_sound_event_cue_mapping_period</c>).</summary>
public static class SoundEventCueMappingPeriodMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT sound_event, cue, start_at, end_at FROM m_sound_event_cue_mapping_period ", "WHERE sound_event = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(SoundEvent sound_event) => Table.Get((int)sound_event);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new((SoundEvent)row.Int(), row.String(), row.Long(), row.Long());

    /// <summary>A row of <c>m_sound_event_cue_mapping_period</c>.</summary>
    public sealed class Row(SoundEvent soundEvent, string cue, long startAt, long endAt)
    {
        public SoundEvent SoundEvent { get; } = soundEvent;

        public string Cue { get; } = cue;

        public long StartAt { get; } = startAt;

        public long EndAt { get; } = endAt;
    }
}
