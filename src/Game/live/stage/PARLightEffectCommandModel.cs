using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>Authored: colours for the PAR light row.</summary>
public sealed record PARLightEffectCommandModel : BaseEffectCommandModel
{
    public PARLightColorPattern Pattern { get; init; }

    public IReadOnlyList<Color> Colors { get; init; } = [];

    /// <summary>Seconds.</summary>
    public float FadeTime { get; init; }

    public bool DisableFlash { get; init; }
}
