namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a motion of the glow-stick crowd.</summary>
public sealed record CyalumePresetEffectCommandModel : BaseEffectCommandModel
{
    public CyalumePresetMotion Motion { get; init; }

    /// <summary>How many beats one motion takes.</summary>
    public int BeatPerMotion { get; init; }
}
