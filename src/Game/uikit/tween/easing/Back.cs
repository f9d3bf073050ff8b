namespace Sulvex.Tween.Easing;

/// <summary>Easing that overshoots: it backs up before the start or runs past the end.</summary>
public static class Back
{
    private static readonly EasingSet Cached = new(EaseIn, EaseOut, EaseInOut);

    /// <summary>The cached function for the eased end; every value but ease-in and ease-out gives ease-in-out.</summary>
    public static Func<float, float> GetEasing(EasingType easeMode) => Cached.Get(easeMode);

    public const float defaultOvershoot = 1.70158f;

    public static float EaseIn(float t) => t * t * ((2.70158f * t) - defaultOvershoot);

    public static float EaseOut(float t)
    {
        var u = t - 1f;
        return (u * u * ((2.70158f * u) + defaultOvershoot)) + 1f;
    }

    public static float EaseInOut(float t)
    {
        var u = 2f * t;
        if (u < 1f)
        {
            return 0.5f * u * u * ((3.5949094f * u) - 2.5949094f);
        }

        var v = u - 2f;
        return (0.5f * v * v * ((3.5949094f * v) + 2.5949094f)) + 1f;
    }

    public static float EaseIn(float t, float overshoot) => t * t * (((overshoot + 1f) * t) - overshoot);

    public static float EaseOut(float t, float overshoot)
    {
        var u = t - 1f;
        return (u * u * (((overshoot + 1f) * u) + overshoot)) + 1f;
    }

    public static float EaseInOut(float t, float overshoot)
    {
        var s = overshoot * 1.525f;
        var u = 2f * t;
        if (u < 1f)
        {
            return 0.5f * u * u * (((s + 1f) * u) - s);
        }

        var v = u - 2f;
        return (0.5f * v * v * (((s + 1f) * v) + s)) + 1f;
    }
}
