using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The voice-motions an idol may play about a partner, from a friendship level on (<c>m_voice_motion_condition_friendship</c>).</summary>
public static class VoiceMotionConditionFriendshipMaster
{
    private const string Columns = "SELECT id, from_idol_id, to_idol_id, voice_motion_id, friendship_level, priority FROM m_voice_motion_condition_friendship ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnInt(stmt, 5));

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
