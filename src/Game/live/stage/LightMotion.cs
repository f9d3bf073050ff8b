using System.Numerics;
using Engine;

namespace Tolvane.View.LivePerformance;

/// <summary>The arithmetic the computed light motions share: frame time, sweeps, random targets and emitter mirroring.</summary>
public static class LightMotion
{
    private const float ApproachCoefficient = 0.08f;
    private const float DegreesToRadians = MathF.PI / 180f;

    // Per loop so a seed set for one run never leaks into the next.
    private static readonly LoopValue<Random?> Generator = new(LoopScope.Application, null);

    /// <summary>The frame's whole milliseconds under the given factor, truncated toward zero.</summary>
    public static int Advance(float deltaTime, float factor) => (int)(deltaTime * 1000f * factor);

    /// <summary>The rotation by <paramref name="degrees"/> about the view axis.</summary>
    public static Quaternion Rotation(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * DegreesToRadians);

    /// <summary>The triangle wave of a round trip: the lower end at 0, the upper end at half the period, back at the period.</summary>
    public static float RoundTripAngle(float lower, float upper, int passed, int roundTripTime)
    {
        var phase = (float)(passed % roundTripTime) / roundTripTime;
        return float.Lerp(lower, upper, Math.Clamp(1f - (MathF.Abs(0.5f - phase) * 2f), 0f, 1f));
    }

    /// <summary>The time of one swing there and back; 0 when the speed is 0.</summary>
    public static int RoundTripTime(float range, float speed) => speed == 0f ? 0 : 2 * (int)(range / speed * 1000f);

    public static float Wrap360(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    /// <summary>The shortest signed turn from <paramref name="from"/> to <paramref name="to"/>, in −180..180.</summary>
    public static float AngleDiff(float from, float to)
    {
        var diff = Wrap360(to - from);
        return diff > 180f ? diff - 360f : diff;
    }

    /// <summary>One frame's eased step towards the target, limited to <paramref name="limit"/> degrees.</summary>
    public static float Approach(float current, float target, float limit, float factor)
    {
        var step = Math.Clamp(AngleDiff(current, target) * ApproachCoefficient, -limit, limit);
        return Wrap360(current + (step * factor));
    }

    /// <summary>A uniformly random angle within the range about its centre, wrapped.</summary>
    public static float RandomTarget(float centre, float range)
    {
        var random = Generator.Value ??= new Random();
        return Wrap360(centre - (range * 0.5f) + (random.NextSingle() * range));
    }

    /// <summary>Makes this loop's random targets from now on the sequence of the seed.</summary>
    public static void InitState(int seed) => Generator.Value = new Random(seed);

    public static bool IsSecondHalf(int index, int count) => index >= count / 2;

    public static bool IsCenter(int index, int count) => (2 * index) + 1 == count;

    /// <summary>The emitter of the first half at the same distance from the middle.</summary>
    public static int GetMirroringReferenceIndex(int index, int count) => Math.Min(index, count - 1 - index);

    public static Color WithAlpha(Color color, float alpha) => color with { A = alpha };
}
