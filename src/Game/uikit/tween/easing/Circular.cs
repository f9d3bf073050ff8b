namespace Sulvex.Tween.Easing;

/// <summary>Circular easing (quarter circles).</summary>
public static class Circular
{
    private static readonly EasingSet Cached = new(EaseIn, EaseOut, EaseInOut);

    /// <summary>The cached function for the eased end; every value but ease-in and ease-out gives ease-in-out.</summary>
    public static Func<float, float> GetEasing(EasingType easeMode) => Cached.Get(easeMode);

    public static float EaseIn(float t) => 1f - MathF.Sqrt(1f - (t * t));

    public static float EaseOut(float t) => MathF.Sqrt(1f - ((t - 1f) * (t - 1f)));

    public static float EaseInOut(float t)
    {
        var u = 2f * t;
        if (u < 1f)
        {
            return 0.5f * (1f - MathF.Sqrt(1f - (u * u)));
        }

        var v = u - 2f;
        return 0.5f * (MathF.Sqrt(1f - (v * v)) + 1f);
    }
}
