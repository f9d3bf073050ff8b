namespace Sulvex.Tween.Easing;

/// <summary>Exponential easing (powers of two), exact at both ends.</summary>
public static class Exponential
{
    private static readonly EasingSet Cached = new(EaseIn, EaseOut, EaseInOut);

    /// <summary>The cached function for the eased end; every value but ease-in and ease-out gives ease-in-out.</summary>
    public static Func<float, float> GetEasing(EasingType easeMode) => Cached.Get(easeMode);

    public static float EaseIn(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));

    public static float EaseOut(float t) => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);

    public static float EaseInOut(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        var u = (2f * t) - 1f;
        return t < 0.5f ? 0.5f * MathF.Pow(2f, 10f * u) : 1f - (0.5f * MathF.Pow(2f, -10f * u));
    }
}
