using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One cut of a two-idol scene: who speaks which voice-motion, and how long after the cut before it the cut starts.</summary>
/// <remarks>A cut naming one idol in both columns keeps the second column's voice-motion.</remarks>
public sealed class CombinationCut
{
    private readonly Dictionary<int, string> _actionTable = [];

    public CombinationCut(VoiceMotionCombinationGroupMaster.Row row)
        : this(
            (row ?? throw new ArgumentNullException(nameof(row))).Id,
            row.SequenceNo,
            row.FirstIdolId,
            row.FirstIdolVoiceMotionId,
            row.SecondIdolId,
            row.SecondIdolVoiceMotionId,
            row.Delay)
    {
    }

    public CombinationCut(string groupId, int sequenceNo, int firstIdolId, string? firstIdolVoiceMotionId, int secondIdolId, string? secondIdolVoiceMotionId, int delayMillisecond)
    {
        GroupId = groupId ?? throw new ArgumentNullException(nameof(groupId));
        SequenceNo = sequenceNo;
        DelayMillisecond = delayMillisecond;
        AddAction(firstIdolId, firstIdolVoiceMotionId);
        AddAction(secondIdolId, secondIdolVoiceMotionId);
    }

    public string GroupId { get; }

    public int SequenceNo { get; }

    public int DelayMillisecond { get; }

    /// <summary>The idols acting in this cut, in column order.</summary>
    public IEnumerable<int> ActingIdolIds => _actionTable.Keys;

    /// <summary>The voice-motion the idol speaks in this cut; null when she is silent in it or not in the scene.</summary>
    public string? GetVoiceMotionId(int idolId) => _actionTable.GetValueOrDefault(idolId);

    private void AddAction(int idolId, string? voiceMotionId)
    {
        if (!string.IsNullOrEmpty(voiceMotionId))
        {
            _actionTable[idolId] = voiceMotionId;
        }
    }
}
