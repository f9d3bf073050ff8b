using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The cues of sound events (<c>m_sound_event_cue_mapping</c>).</summary>
public static class SoundEventCueMappingMaster
{
    private const string Columns = "SELECT sound_event, cue FROM m_sound_event_cue_mapping ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(SoundEvent sound_event) =>
        MasterQuery.Get(Columns + "WHERE sound_event = ?", stmt => Sqlite.BindInt(stmt, 1, (int)sound_event), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        (SoundEvent)SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnString(stmt, 1));

    /// <summary>A row of <c>m_sound_event_cue_mapping</c>.</summary>
    public sealed class Row(SoundEvent soundEvent, string cue)
    {
        public SoundEvent SoundEvent { get; } = soundEvent;

        public string Cue { get; } = cue;
    }
}
