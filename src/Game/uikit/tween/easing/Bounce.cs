namespace Sulvex.Tween.Easing;

/// <summary>Bouncing easing (a ball settling on the end).</summary>
public static class Bounce
{
    private static readonly EasingSet Cached = new(EaseIn, EaseOut, EaseInOut);

    /// <summary>The cached function for the eased end; every value but ease-in and ease-out gives ease-in-out.</summary>
    public static Func<float, float> GetEasing(EasingType easeMode) => Cached.Get(easeMode);

    private const float K = 7.5625f;

    public static float EaseIn(float t) => 1f - EaseOut(1f - t);

    public static float EaseOut(float t)
    {
        if (t < 1f / 2.75f)
        {
            return K * t * t;
        }

        if (t < 2f / 2.75f)
        {
            var u = t + (1.5f / -2.75f);
            return (K * u * u) + 0.75f;
        }

        if (t < 2.5f / 2.75f)
        {
            var u = t + (2.25f / -2.75f);
            return (K * u * u) + 0.9375f;
        }

        var v = t + (2.625f / -2.75f);
        return (K * v * v) + 0.984375f;
    }

    public static float EaseInOut(float t) => t < 0.5f ? 0.5f * EaseIn(2f * t) : (0.5f * EaseOut((2f * t) - 1f)) + 0.5f;
}
