using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>Authored: a change of the backdrop's light colour.</summary>
public sealed record BGColorEffectCommandModel : BaseEffectCommandModel
{
    public Color BgColor { get; init; }

    /// <summary>Seconds.</summary>
    public float FadeTime { get; init; }
}
