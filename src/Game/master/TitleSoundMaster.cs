using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The cues of title-screen sound groups (<c>m_title_sound</c>).</summary>
public static class TitleSoundMaster
{
    private const string Columns = "SELECT sound_group_id, sound_type, cue_name FROM m_title_sound ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int sound_group_id, string cue_name) =>
        MasterQuery.Get(Columns + "WHERE sound_group_id = ? AND cue_name = ?", stmt =>
        {
            Sqlite.BindInt(stmt, 1, sound_group_id);
            Sqlite.BindString(stmt, 2, cue_name);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        (TitleSoundType)SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2));

    /// <summary>A row of <c>m_title_sound</c>.</summary>
    public sealed class Row(int soundGroupId, TitleSoundType soundType, string cueName)
    {
        public int SoundGroupId { get; } = soundGroupId;

        public TitleSoundType SoundType { get; } = soundType;

        public string CueName { get; } = cueName;
    }
}
