using Wendrel;

namespace Tolvane.DM.Dbapi;

/// <summary>The cuts of a two-idol combination group; an empty voice-motion id leaves that idol out of the cut (<c>m_voice_motion_combination_group</c>).</summary>
public static class VoiceMotionCombinationGroupMaster
{
    private const string Columns = "SELECT id, sequence_no, first_idol_id, first_idol_voice_motion_id, second_idol_id, second_idol_voice_motion_id, delay FROM m_voice_motion_combination_group ";

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string id, int sequence_no) =>
        MasterQuery.Get(Columns + "WHERE id = ? AND sequence_no = ?", stmt =>
        {
            Sqlite.BindString(stmt, 1, id);
            Sqlite.BindInt(stmt, 2, sequence_no);
        }, Read);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => MasterQuery.Select(Columns + cond, param, Read);

    private static Row Read(IntPtr stmt) => new(
        SqliteQuery.ColumnString(stmt, 0),
        SqliteQuery.ColumnInt(stmt, 1),
        SqliteQuery.ColumnInt(stmt, 2),
        SqliteQuery.ColumnString(stmt, 3),
        SqliteQuery.ColumnInt(stmt, 4),
        SqliteQuery.ColumnString(stmt, 5),
        SqliteQuery.ColumnInt(stmt, 6));

    /// <summary>A row of <c>m_voice_motion_combination_group</c>.</summary>
    public sealed class Row(string id, int sequenceNo, int firstIdolId, string firstIdolVoiceMotionId, int secondIdolId, string secondIdolVoiceMotionId, int delay)
    {
        public string Id { get; } = id;

        public int SequenceNo { get; } = sequenceNo;

        public int FirstIdolId { get; } = firstIdolId;

        public string FirstIdolVoiceMotionId { get; } = firstIdolVoiceMotionId;

        public int SecondIdolId { get; } = secondIdolId;

        public string SecondIdolVoiceMotionId { get; } = secondIdolVoiceMotionId;

        public int Delay { get; } = delay;
    }
}
