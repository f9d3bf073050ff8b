using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One cut of a two-idol scene: who speaks which voice-motion, and how long after the cut before it the cut starts.</summary>
public sealed class CombinationCut
{
    private readonly int _firstIdolId;
    private readonly string _firstVoiceMotionId;
    private readonly int _secondIdolId;
    private readonly string _secondVoiceMotionId;

    public CombinationCut(VoiceMotionCombinationGroupMaster.Row row)
    {
        ArgumentNullException.ThrowIfNull(row);
        GroupId = row.Id;
        SequenceNo = row.SequenceNo;
        DelayMillisecond = row.Delay;
        (_firstIdolId, _firstVoiceMotionId, _secondIdolId, _secondVoiceMotionId) = (row.FirstIdolId, row.FirstIdolVoiceMotionId, row.SecondIdolId, row.SecondIdolVoiceMotionId);
    }

    public string GroupId { get; }

    public int SequenceNo { get; }

    public int DelayMillisecond { get; }

    /// <summary>The voice-motion the idol speaks in this cut; null when she is silent in it or not in the scene.</summary>
    public string? GetVoiceMotionId(int idolId) =>
        idolId == _firstIdolId && _firstVoiceMotionId.Length > 0 ? _firstVoiceMotionId
        : idolId == _secondIdolId && _secondVoiceMotionId.Length > 0 ? _secondVoiceMotionId
        : null;
}
