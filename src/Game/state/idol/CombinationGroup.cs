using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A two-idol scene: its cuts in sequence order; a group without rows has no id and no cuts.</summary>
public sealed class CombinationGroup
{
    public CombinationGroup(IEnumerable<VoiceMotionCombinationGroupMaster.Row> rows)
        : this((rows ?? throw new ArgumentNullException(nameof(rows))).Select(static row => new CombinationCut(row)))
    {
    }

    public CombinationGroup(IEnumerable<CombinationCut> cuts)
    {
        ArgumentNullException.ThrowIfNull(cuts);
        CutList = [.. cuts];
        Id = CutList.FirstOrDefault()?.GroupId;
    }

    public string? Id { get; }

    public List<CombinationCut> CutList { get; }

    public int Length => CutList.Count;
}
