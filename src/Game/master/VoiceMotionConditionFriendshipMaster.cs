namespace Tolvane.DM.Dbapi;

/// <summary>The voice-motions an idol may play about a partner, from a friendship level on (<c>m_voice_motion_condition_friendship</c>).</summary>
public static class VoiceMotionConditionFriendshipMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, from_idol_id, to_idol_id, voice_motion_id, friendship_level, priority FROM m_voice_motion_condition_friendship ", "WHERE id = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) => Table.Get(id);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.Int(), row.Int(), row.Int(), row.String(), row.Int(), row.Int());

    /// <summary>A row of <c>m_voice_motion_condition_friendship</c>.</summary>
    public sealed class Row(int id, int fromIdolId, int toIdolId, string voiceMotionId, int friendshipLevel, int priority)
    {
        public int Id { get; } = id;

        public int FromIdolId { get; } = fromIdolId;

        public int ToIdolId { get; } = toIdolId;

        public string VoiceMotionId { get; } = voiceMotionId;

        public int FriendshipLevel { get; } = friendshipLevel;

        public int Priority { get; } = priority;
    }
}
