namespace Sulvex.Tween.Easing;

/// <summary>Quadratic easing (t squared).</summary>
public static class Quadratic
{
    private static readonly EasingSet Cached = new(EaseIn, EaseOut, EaseInOut);

    /// <summary>The cached function for the eased end; every value but ease-in and ease-out gives ease-in-out.</summary>
    public static Func<float, float> GetEasing(EasingType easeMode) => Cached.Get(easeMode);

    public static float EaseIn(float t) => t * t;

    public static float EaseOut(float t) => 1f - ((t - 1f) * (t - 1f));

    public static float EaseInOut(float t)
    {
        if (t < 0.5f)
        {
            var u = 2f * t;
            return 0.5f * u * u;
        }

        var v = (2f * t) - 2f;
        return 1f - (0.5f * v * v);
    }
}
