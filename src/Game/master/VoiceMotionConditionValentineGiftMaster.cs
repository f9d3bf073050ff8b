using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>An idol's reaction after receiving a valentine gift (<c>m_voice_motion_condition_valentine_gift</c>).</summary>
public static class VoiceMotionConditionValentineGiftMaster
{
    private const string Columns = "SELECT id, idol_id, voice_motion_id, priority FROM m_voice_motion_condition_valentine_gift ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(int id) =>
        MasterQuery.Get(Columns + "WHERE id = ?", stmt => Sqlite.BindInt(stmt, 1, id), Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnInt(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnString(stmt, 2),
        SqliteQuery.ColumnInt(stmt, 3));

    /// <summary>A row of <c>m_voice_motion_condition_valentine_gift</c>.</summary>
    public sealed class Row(int id, int idolId, string voiceMotionId, int priority)
    {
        public int Id { get; } = id;

        public int IdolId { get; } = idolId;

        public string VoiceMotionId { get; } = voiceMotionId;

        public int Priority { get; } = priority;
    }
}
