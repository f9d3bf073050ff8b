namespace Sulvex.Tween.Easing;

/// <summary>Sinusoidal easing.</summary>
public static class Sine
{
    private static readonly EasingSet Cached = new(EaseIn, EaseOut, EaseInOut);

    /// <summary>The cached function for the eased end; every value but ease-in and ease-out gives ease-in-out.</summary>
    public static Func<float, float> GetEasing(EasingType easeMode) => Cached.Get(easeMode);

    private const float HalfPi = 1.5707964f;

    public static float EaseIn(float t) => 1f - MathF.Cos(t * HalfPi);

    public static float EaseOut(float t) => MathF.Sin(t * HalfPi);

    public static float EaseInOut(float t) => 0.5f * (1f - MathF.Cos(t * 3.1415927f));
}
