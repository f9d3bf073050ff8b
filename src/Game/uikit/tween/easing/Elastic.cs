namespace Sulvex.Tween.Easing;

/// <summary>Elastic easing (a damped spring), exact at both ends.</summary>
public static class Elastic
{
    private static readonly EasingSet Cached = new(EaseIn, EaseOut, EaseInOut);

    /// <summary>The cached function for the eased end; every value but ease-in and ease-out gives ease-in-out.</summary>
    public static Func<float, float> GetEasing(EasingType easeMode) => Cached.Get(easeMode);

    public const float defaultAmplitude = 1.0f;

    public const float defaultPeriod = 0.3f;

    public const float twoPi = 6.2831855f;

    public static float EaseIn(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        var u = t - 1f;
        return -(MathF.Pow(2f, 10f * u) * MathF.Sin((u - 0.075f) * twoPi / defaultPeriod));
    }

    public static float EaseOut(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        return (MathF.Pow(2f, -10f * t) * MathF.Sin((t - 0.075f) * twoPi / defaultPeriod)) + 1f;
    }

    public static float EaseInOut(float t) => EaseInOut(t, defaultAmplitude, defaultPeriod);

    public static float EaseIn(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        var (a, p, s) = Shape(amplitude, period, 0.3f);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * twoPi / p));
    }

    public static float EaseOut(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        var (a, p, s) = Shape(amplitude, period, 0.3f);
        return (a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * twoPi / p)) + 1f;
    }

    public static float EaseInOut(float t, float amplitude, float period)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        var (a, p, s) = Shape(amplitude, period, 0.45f);
        var u = (2f * t) - 1f;
        if (u < 0f)
        {
            return -0.5f * a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * twoPi / p);
        }

        return (0.5f * a * MathF.Pow(2f, -10f * u) * MathF.Sin((u - s) * twoPi / p)) + 1f;
    }

    // An amplitude of at most 1 is taken as exactly 1, with the quarter-period phase.
    private static (float Amplitude, float Period, float Phase) Shape(float amplitude, float period, float fallbackPeriod)
    {
        var p = period > 0f ? period : fallbackPeriod;
        return amplitude > 1f ? (amplitude, p, p / twoPi * MathF.Asin(1f / amplitude)) : (1f, p, p / 4f);
    }
}
