namespace Sulvex.Tween.Easing;

/// <summary>Quintic easing (t to the fifth).</summary>
public static class Quintic
{
    private static readonly EasingSet Cached = new(EaseIn, EaseOut, EaseInOut);

    /// <summary>The cached function for the eased end; every value but ease-in and ease-out gives ease-in-out.</summary>
    public static Func<float, float> GetEasing(EasingType easeMode) => Cached.Get(easeMode);

    public static float EaseIn(float t) => MathF.Pow(t, 5f);

    public static float EaseOut(float t) => MathF.Pow(t - 1f, 5f) + 1f;

    public static float EaseInOut(float t) =>
        t < 0.5f ? 0.5f * MathF.Pow(2f * t, 5f) : (0.5f * MathF.Pow((2f * t) - 2f, 5f)) + 1f;
}
