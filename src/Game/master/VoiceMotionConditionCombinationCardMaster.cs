using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The two-idol combination groups of a pair wearing two particular cards (<c>m_voice_motion_condition_combination_card</c>).</summary>
public static class VoiceMotionConditionCombinationCardMaster
{
    private const string Columns = "SELECT id, from_idol_id, to_idol_id, voice_motion_combination_group_id, from_idol_card_id, to_idol_card_id, priority FROM m_voice_motion_condition_combination_card ";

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
        SqliteQuery.ColumnInt(stmt, 6));

    /// <summary>A row of <c>m_voice_motion_condition_combination_card</c>.</summary>
    public sealed class Row(int id, int fromIdolId, int toIdolId, string voiceMotionCombinationGroupId, int fromIdolCardId, int toIdolCardId, int priority)
    {
        public int Id { get; } = id;

        public int FromIdolId { get; } = fromIdolId;

        public int ToIdolId { get; } = toIdolId;

        public string VoiceMotionCombinationGroupId { get; } = voiceMotionCombinationGroupId;

        public int FromIdolCardId { get; } = fromIdolCardId;

        public int ToIdolCardId { get; } = toIdolCardId;

        public int Priority { get; } = priority;
    }
}
