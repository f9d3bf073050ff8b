namespace Tolvane.DM.Dbapi;

/// <summary>The cues of title-screen sound groups (<c>m_title_sound</c>).</summary>
public static class TitleSoundMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT sound_group_id, sound_type, cue_name FROM m_title_sound ", "WHERE sound_group_id = ? AND cue_name = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int sound_group_id, string cue_name) => Table.Get(sound_group_id, cue_name);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), (TitleSoundType)row.Int(), row.String());

    /// <summary>A row of <c>m_title_sound</c>.</summary>
    public sealed class Row(int soundGroupId, TitleSoundType soundType, string cueName)
    {
        public int SoundGroupId { get; } = soundGroupId;

        public TitleSoundType SoundType { get; } = soundType;

        public string CueName { get; } = cueName;
    }
}
