namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a canned PAR light sequence.</summary>
public sealed record PARLightPresetEffectCommandModel : BaseEffectCommandModel
{
    public PARLightPresetPattern Pattern { get; init; }
}
