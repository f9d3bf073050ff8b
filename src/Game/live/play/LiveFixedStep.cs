using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>
/// During the music the fixed step is set a little shorter than a frame at the target frame rate, so every rendered
/// frame runs a fixed step and the touches it captures are judged in the same frame's engine update.
/// </summary>
internal sealed class LiveFixedStep
{
    /// <summary>How much shorter than a frame the step is, so frames that come a little early still run one.</summary>
    public const float FrameShare = 0.9f;

    private const int DefaultFrameRate = 60;

    private float? _previousStep;

    public bool IsApplied => _previousStep.HasValue;

    public void Apply()
    {
        var rate = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate;
        _previousStep ??= Time.FixedDeltaTime;
        Time.FixedDeltaTime = FrameShare / rate;
    }

    /// <summary>Puts the step back to what it was before <see cref="Apply"/>.</summary>
    public void Restore()
    {
        if (_previousStep is { } step)
        {
            Time.FixedDeltaTime = step;
            _previousStep = null;
        }
    }
}
