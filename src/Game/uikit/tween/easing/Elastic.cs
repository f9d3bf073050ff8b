/*
 * Turns progress t into an eased fraction by scaling a sine wave with a growing or decaying power
 * of two. The one-argument overloads pass the defaults to the full ones, which let AtEnd answer
 * any t at or beyond an end; otherwise Shape prepares the (A, P, S) that In, Out or InOut
 * evaluates. Results between the ends can fall outside 0 to 1.
 */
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

    public static float EaseIn(float t) => EaseIn(t, defaultAmplitude, defaultPeriod);

    public static float EaseOut(float t) => EaseOut(t, defaultAmplitude, defaultPeriod);

    public static float EaseInOut(float t) => EaseInOut(t, defaultAmplitude, defaultPeriod);

    public static float EaseIn(float t, float amplitude, float period) =>
        AtEnd(t, out var end) ? end : In(t, Shape(amplitude, period, 0.3f));

    public static float EaseOut(float t, float amplitude, float period) =>
        AtEnd(t, out var end) ? end : Out(t, Shape(amplitude, period, 0.3f));

    public static float EaseInOut(float t, float amplitude, float period) =>
        AtEnd(t, out var end) ? end : InOut(t, Shape(amplitude, period, 0.45f));

    // Exact ends whatever the amplitude and period.
    private static bool AtEnd(float t, out float end)
    {
        // The curves alone miss the ends slightly: with the defaults, In at t = 0 gives about
        // -0.0005, because 2^-10 is not 0.
        end = t <= 0f ? 0f : 1f;
        return t <= 0f || t >= 1f;
    }

    private static float In(float t, (float A, float P, float S) shape)
    {
        var u = t - 1f;
        return -(shape.A * MathF.Pow(2f, 10f * u) * MathF.Sin((u - shape.S) * twoPi / shape.P));
    }

    private static float Out(float t, (float A, float P, float S) shape) =>
        (shape.A * MathF.Pow(2f, -10f * t) * MathF.Sin((t - shape.S) * twoPi / shape.P)) + 1f;

    private static float InOut(float t, (float A, float P, float S) shape)
    {
        var u = (2f * t) - 1f;
        var sin = MathF.Sin((u - shape.S) * twoPi / shape.P);
        // The halves join at u = 0, where sin is -1 / A and both formulas give 0.5.
        return u < 0f ? -0.5f * shape.A * MathF.Pow(2f, 10f * u) * sin : (0.5f * shape.A * MathF.Pow(2f, -10f * u) * sin) + 1f;
    }

    // An amplitude of at most 1 is taken as exactly 1, with the quarter-period phase.
    private static (float A, float P, float S) Shape(float amplitude, float period, float fallbackPeriod)
    {
        var p = period > 0f ? period : fallbackPeriod;
        // S makes the sine -1 / A at offset 0, so In meets 1 at t = 1. Asin accepts at most 1,
        // hence the amplitude test; amplitude 2 gives S = p / 12.
        return amplitude > 1f ? (amplitude, p, p / twoPi * MathF.Asin(1f / amplitude)) : (1f, p, p / 4f);
    }
}
