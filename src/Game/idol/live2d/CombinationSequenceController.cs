using Tolvane.DM;

namespace Tolvane.View.Live2D;

/// <summary>A cursor over the cuts of a two-idol combination, from −1 (before the first) to the length (after the last).</summary>
public sealed class CombinationSequenceController
{
    private readonly CombinationGroup _combinationGroup;

    /// <summary>Starts on the first cut.</summary>
    public CombinationSequenceController(CombinationGroup combinationGroup)
    {
        _combinationGroup = combinationGroup ?? throw new ArgumentNullException(nameof(combinationGroup));
        Seek(0);
    }

    public int CurrentStep { get; private set; }

    /// <summary>Back to the first cut.</summary>
    public CombinationCut? Queing() => Seek(0);

    public CombinationCut? GetCurrent() => Seek(CurrentStep);

    public CombinationCut? Next() => Seek(CurrentStep + 1);

    public CombinationCut? Prev() => Seek(CurrentStep - 1);

    /// <summary>The cut at the index; outside the cuts none, with the cursor pinned at −1 or the length.</summary>
    public CombinationCut? Seek(int dist)
    {
        var length = _combinationGroup.Length;
        if (dist < 0 || dist >= length)
        {
            CurrentStep = Math.Clamp(dist, -1, length);
            return null;
        }

        CurrentStep = dist;
        return _combinationGroup.CutList[dist];
    }
}
