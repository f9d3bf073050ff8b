/*
 * Reads voice-list entries through one Table, whose rows Read builds column by column. Get looks
 * up by id only and does not compare ReleasedAt with the clock, so release checks belong to the
 * caller.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The entries of an idol's voice list, by tab (<c>m_voice_list_button</c>).</summary>
public static class VoiceListButtonMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, voice_motion_id, voice_motion_combination_group_id, idol_id, idol_voice_list_category, label_text, button_text, display_priority, released_at FROM m_voice_list_button ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    /// <summary>
    /// Takes the nine columns in SELECT order; a column added to the query needs its read at the
    /// same position here.
    /// </summary>
    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.NullableString(), row.NullableString(), row.Int(), (IdolVoiceListCategory)row.Int(),
        row.DicText(), row.DicText(), row.Int(), row.Long());

    /// <summary>A row of <c>m_voice_list_button</c>.</summary>
    public sealed class Row(int id, string? voiceMotionId, string? voiceMotionCombinationGroupId, int idolId, IdolVoiceListCategory idolVoiceListCategory, string? labelText, string? buttonText, int displayPriority, long releasedAt)
    {
        /// <summary>
        /// Also the key of VoiceListPermissionMaster, which holds the entry's unlock conditions.
        /// </summary>
        public int Id { get; } = id;

        public string? VoiceMotionId { get; } = voiceMotionId;

        /// <summary>
        /// Null when the column is null. A group id alone can match several rows of
        /// m_voice_motion_combination_group, since the key there adds sequence_no.
        /// </summary>
        public string? VoiceMotionCombinationGroupId { get; } = voiceMotionCombinationGroupId;

        public int IdolId { get; } = idolId;

        public IdolVoiceListCategory IdolVoiceListCategory { get; } = idolVoiceListCategory;

        public string? LabelText { get; } = labelText;

        public string? ButtonText { get; } = buttonText;

        public int DisplayPriority { get; } = displayPriority;

        public long ReleasedAt { get; } = releasedAt;
    }
}
