namespace Tolvane.DM.Dbapi;

/// <summary>The cuts of a two-idol combination group; an empty voice-motion id leaves that idol out of the cut (<c>m_voice_motion_combination_group</c>).</summary>
public static class VoiceMotionCombinationGroupMaster
{
    private static readonly MasterTable<Row> Table = new("SELECT id, sequence_no, first_idol_id, first_idol_voice_motion_id, second_idol_id, second_idol_voice_motion_id, delay FROM m_voice_motion_combination_group ", "WHERE id = ? AND sequence_no = ?", Read);

    /// <summary>The row of the key; null when there is none or no master database is open.</summary>
    public static Row? Get(string id, int sequence_no) => Table.Get(id, sequence_no);

    /// <inheritdoc cref="MasterQuery.Select{T}"/>
    public static IEnumerable<Row> Select(string cond, params object?[] param) => Table.Select(cond, param);

    private static Row Read(ref MasterColumns row) => new(row.String(), row.Int(), row.Int(), row.String(), row.Int(), row.String(), row.Int());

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
