using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The voice-motions a card imposes on an occasion (<c>m_voice_motion_condition_card_enforcement</c>).</summary>
public static class VoiceMotionConditionCardEnforcementMaster
{
    private const string Columns = "SELECT id, card_id, condition_type, voice_motion_id, priority FROM m_voice_motion_condition_card_enforcement ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        (VoiceMotionConditionType)SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4));

    /// <summary>A row of <c>m_voice_motion_condition_card_enforcement</c>.</summary>
    public sealed class Row(int id, int cardId, VoiceMotionConditionType conditionType, string voiceMotionId, int priority)
    {
        public int Id { get; } = id;

        public int CardId { get; } = cardId;

        public VoiceMotionConditionType ConditionType { get; } = conditionType;

        public string VoiceMotionId { get; } = voiceMotionId;

        public int Priority { get; } = priority;
    }
}
