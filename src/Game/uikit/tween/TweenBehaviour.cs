using Sulvex.Tween.Easing;

namespace Sulvex.Tween;

/// <summary>The time keeper of a tween that runs once.</summary>
/// <remarks>Sealed and keeping the base's timing, so its tween may step it through <see cref="PeriodicMovementBehaviour{TValue, TPeriodicMovement}.AdvanceOnce"/>.</remarks>
public sealed class TweenBehaviour<T>(TweenBase<T> tween) : PeriodicMovementBehaviour<T, TweenBase<T>>(tween, runsOnce: true)
{
    // The preset easing last looked up and the pair it was found for: a running tween reads its value every frame,
    // and its easing changes far less often than that.
    private Func<float, float>? _preset;
    private MotionType _presetMotion;
    private EasingType _presetEasing;

    /// <inheritdoc/>
    protected override T InitValue => PeriodicMovement.Begin;

    /// <inheritdoc/>
    public override float Progress(float progress)
    {
        var tween = PeriodicMovement;
        var motion = tween.MotionType;
        if (motion == MotionType.Custom && tween.CustomMotion is { } curve)
        {
            return curve.Evaluate(progress);
        }

        var easing = tween.EasingType;
        if (_preset is null || motion != _presetMotion || easing != _presetEasing)
        {
            (_preset, _presetMotion, _presetEasing) = (EasingCreator.GetPresetNormalized(motion, easing), motion, easing);
        }

        return _preset(progress);
    }
}
