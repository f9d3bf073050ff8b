using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The entries of an idol's voice list, by tab (<c>m_voice_list_button</c>).</summary>
public static class VoiceListButtonMaster
{
    private const string Columns = "SELECT id, voice_motion_id, voice_motion_combination_group_id, idol_id, idol_voice_list_category, label_text, button_text, display_priority, released_at FROM m_voice_list_button ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnNullableString(stmt, 1),
        SqliteQuery.ColumnNullableString(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        (IdolVoiceListCategory)SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnDicText(stmt, 5),
        SqliteQuery.ColumnDicText(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7),
        SqliteQuery.ColumnLong(stmt, 8));

    /// <summary>A row of <c>m_voice_list_button</c>.</summary>
    public sealed class Row(int id, string? voiceMotionId, string? voiceMotionCombinationGroupId, int idolId, IdolVoiceListCategory idolVoiceListCategory, string? labelText, string? buttonText, int displayPriority, long releasedAt)
    {
        public int Id { get; } = id;

        public string? VoiceMotionId { get; } = voiceMotionId;

        public string? VoiceMotionCombinationGroupId { get; } = voiceMotionCombinationGroupId;

        public int IdolId { get; } = idolId;

        public IdolVoiceListCategory IdolVoiceListCategory { get; } = idolVoiceListCategory;

        public string? LabelText { get; } = labelText;

        public string? ButtonText { get; } = buttonText;

        public int DisplayPriority { get; } = displayPriority;

        public long ReleasedAt { get; } = releasedAt;
    }
}
