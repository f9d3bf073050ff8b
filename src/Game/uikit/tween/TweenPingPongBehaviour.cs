using Engine;

namespace Sulvex.Tween;

/// <summary>The time keeper of a tween whose return legs run backwards with the mirrored easing.</summary>
/// <remarks>The mirrored curve is made once, when the behaviour is made.</remarks>
public class TweenPingPongBehaviour<T> : TweenYoyoBehaviour<T>
{
    public TweenPingPongBehaviour(TweenBase<T> periodicMovement)
        : base(periodicMovement)
    {
        if (periodicMovement.MotionType == MotionType.Custom && periodicMovement.CustomMotion is { } curve)
        {
            MirroredMotion = MirrorAnimationCurve(curve);
        }
    }

    protected AnimationCurve? MirroredMotion { get; }

    /// <inheritdoc/>
    public override float Progress(float progress)
    {
        var tween = PeriodicMovement;
        if (LoopCount % 2 != 1)
        {
            return TweenProgress.Evaluate(tween, progress);
        }

        return TweenProgress.Evaluate(tween, progress, TweenProgress.Reverse(tween.EasingType), MirroredMotion ?? tween.CustomMotion);
    }

    /// <summary>Reflects every inner key through the curve's centre; the end keys stay.</summary>
    protected static AnimationCurve MirrorAnimationCurve(AnimationCurve animationCurve)
    {
        ArgumentNullException.ThrowIfNull(animationCurve);
        var keys = animationCurve.Keys;
        for (var i = 1; i < keys.Length - 1; i++)
        {
            keys[i].Time = 1f - keys[i].Time;
            keys[i].Value = 1f - keys[i].Value;
        }

        return new AnimationCurve(keys);
    }
}
