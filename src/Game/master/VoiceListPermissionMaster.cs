namespace Tolvane.DM.Dbapi;

/// <summary>What unlocks a voice-list entry: a love-level stage or a friendship (<c>m_voice_list_permission</c>).</summary>
public static class VoiceListPermissionMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT voice_list_button_id, love_level_stage, to_idol_id, friendship_level, from_idol_love_level, to_idol_love_level FROM m_voice_list_permission ", "WHERE voice_list_button_id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int voice_list_button_id) => Table.Get(voice_list_button_id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(
        row.Int(), row.NullableInt(), row.NullableInt(), row.NullableInt(), row.NullableInt(), row.NullableInt());

    /// <summary>A row of <c>m_voice_list_permission</c>.</summary>
    public sealed class Row(int voiceListButtonId, int? loveLevelStage, int? toIdolId, int? friendshipLevel, int? fromIdolLoveLevel, int? toIdolLoveLevel)
    {
        public int VoiceListButtonId { get; } = voiceListButtonId;

        public int? LoveLevelStage { get; } = loveLevelStage;

        public int? ToIdolId { get; } = toIdolId;

        public int? FriendshipLevel { get; } = friendshipLevel;

        public int? FromIdolLoveLevel { get; } = fromIdolLoveLevel;

        public int? ToIdolLoveLevel { get; } = toIdolLoveLevel;
    }
}
