using Engine;

namespace Tolvane.View.Common.Card;

/// <summary>An icon that blinks to mark a changed parameter: its alpha follows the curve over each period of game time.</summary>
/// <remarks>Main thread only. Without icon or curve it stays as it is.</remarks>
public sealed class ParamChangeIconBlink : ViewBase
{
    private const float MinimumPeriod = 0.1f;

    public Engine.UI.Graphic? IconImage { get; set; }

    /// <summary>The length of one blink in seconds; below 0.1 it blinks every 0.1 seconds.</summary>
    public float DurationSec { get; set; }

    /// <summary>The icon's alpha over one blink, read from 0 to 1.</summary>
    public AnimationCurve? AlphaCurve { get; set; }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (IconImage is not { } icon || AlphaCurve is not { } curve)
        {
            return;
        }

        var period = Math.Max(DurationSec, MinimumPeriod);
        var t = (float)(Time.TimeSinceStart % period);
        icon.Color = icon.Color with { A = curve.Evaluate(t / period) };
    }
}
