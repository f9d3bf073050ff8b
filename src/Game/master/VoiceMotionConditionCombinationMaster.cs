using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The two-idol combination groups of a pair, by friendship level and both idols' love levels (<c>m_voice_motion_condition_combination</c>).</summary>
public static class VoiceMotionConditionCombinationMaster
{
    private const string Columns = "SELECT id, from_idol_id, to_idol_id, voice_motion_combination_group_id, friendship_level, from_idol_love_level, to_idol_love_level, priority FROM m_voice_motion_condition_combination ";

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
        SqliteQuery.ColumnInt(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6),
        SqliteQuery.ColumnInt(stmt, 7));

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
