namespace Sulvex.Tween.Easing;

/// <summary>Turns a (motion type, easing type) pair into an easing function.</summary>
public static class EasingCreator
{
    private static readonly Func<float, float> CachedIdentity = Identity;

    /// <summary>The classic four-argument linear interpolation; a zero duration is not guarded.</summary>
    public static float Linear(float time, float begin, float final, float duration) => ((final - begin) * time / duration) + begin;

    /// <summary>The cached preset function; <see cref="MotionType.Custom"/> and unknown values give quadratic ease-in-out.</summary>
    /// <remarks>Allocates nothing: every result is a function made once per process.</remarks>
    public static Func<float, float> GetPresetNormalized(MotionType motionType, EasingType easingType) => motionType switch
    {
        MotionType.Linear => CachedIdentity,
        MotionType.Quadratic => Quadratic.GetEasing(easingType),
        MotionType.Exponential => Exponential.GetEasing(easingType),
        MotionType.Cubic => Cubic.GetEasing(easingType),
        MotionType.Quartic => Quartic.GetEasing(easingType),
        MotionType.Quintic => Quintic.GetEasing(easingType),
        MotionType.Circular => Circular.GetEasing(easingType),
        MotionType.Sine => Sine.GetEasing(easingType),
        MotionType.Elastic => Elastic.GetEasing(easingType),
        MotionType.Bounce => Bounce.GetEasing(easingType),
        MotionType.Back => Back.GetEasing(easingType),
        _ => Quadratic.GetEasing(EasingType.EaseInOut),
    };

    /// <summary>A new interpolator over the preset; meant for set-up, as it allocates.</summary>
    public static Interpolate<float> GetPreset(MotionType motionType, EasingType easingType) =>
        CreateCustomEasing(GetPresetNormalized(motionType, easingType));

    /// <summary>A new interpolator that computes start + (final − start) × easing(t).</summary>
    public static Interpolate<float> CreateCustomEasing(Func<float, float> easing) =>
        (start, final, t) => ((final - start) * easing(t)) + start;

    private static float Identity(float x) => x;
}
