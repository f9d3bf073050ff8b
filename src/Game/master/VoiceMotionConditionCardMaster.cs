using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The voice-motions a card offers from a stage of its content board on (<c>m_voice_motion_condition_card</c>).</summary>
public static class VoiceMotionConditionCardMaster
{
    private const string Columns = "SELECT id, card_id, voice_motion_id, voice_condition_stage, priority FROM m_voice_motion_condition_card ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4));

    /// <summary>A row of <c>m_voice_motion_condition_card</c>.</summary>
    public sealed class Row(int id, int cardId, string voiceMotionId, int voiceConditionStage, int priority)
    {
        public int Id { get; } = id;

        public int CardId { get; } = cardId;

        public string VoiceMotionId { get; } = voiceMotionId;

        public int VoiceConditionStage { get; } = voiceConditionStage;

        public int Priority { get; } = priority;
    }
}
