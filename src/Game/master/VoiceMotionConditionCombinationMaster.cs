namespace Tolvane.DM.Dbapi;

/// <summary>The two-idol combination groups of a pair, by friendship level and both idols' love levels (<c>m_voice_motion_condition_combination</c>).</summary>
public static class VoiceMotionConditionCombinationMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, from_idol_id, to_idol_id, voice_motion_combination_group_id, friendship_level, from_idol_love_level, to_idol_love_level, priority FROM m_voice_motion_condition_combination ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.String(), row.Int(), row.Int(), row.Int(), row.Int());

    /// <summary>A row of <c>m_voice_motion_condition_combination</c>.</summary>
    public sealed class Row(int id, int fromIdolId, int toIdolId, string voiceMotionCombinationGroupId, int friendshipLevel, int fromIdolLoveLevel, int toIdolLoveLevel, int priority)
    {
        public int Id { get; } = id;

        public int FromIdolId { get; } = fromIdolId;

        public int ToIdolId { get; } = toIdolId;

        public string VoiceMotionCombinationGroupId { get; } = voiceMotionCombinationGroupId;

        public int FriendshipLevel { get; } = friendshipLevel;

        public int FromIdolLoveLevel { get; } = fromIdolLoveLevel;

        public int ToIdolLoveLevel { get; } = toIdolLoveLevel;

        public int Priority { get; } = priority;
    }
}
