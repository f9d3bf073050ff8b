using Engine;
using Sulvex.Tween.Easing;

namespace Sulvex.Tween;

/// <summary>The easing of a tween's normalised progress: its custom curve, else the preset of its two enumerations.</summary>
internal static class TweenProgress
{
    public static float Evaluate<T>(TweenBase<T> tween, float progress) =>
        Evaluate(tween, progress, tween.EasingType, tween.CustomMotion);

    public static float Evaluate<T>(TweenBase<T> tween, float progress, EasingType easingType, AnimationCurve? curve)
    {
        if (tween.MotionType == MotionType.Custom && tween.CustomMotion is not null)
        {
            return curve!.Evaluate(progress);
        }

        return EasingCreator.GetPresetNormalized(tween.MotionType, easingType)(progress);
    }

    /// <summary>Ease-in becomes ease-out and back; ease-in-out and custom stay.</summary>
    public static EasingType Reverse(EasingType easingType) => easingType switch
    {
        EasingType.EaseIn => EasingType.EaseOut,
        EasingType.EaseOut => EasingType.EaseIn,
        _ => easingType,
    };
}
