namespace Engine;

/// <summary>A keyframed curve evaluated as cubic Hermite segments between neighbouring keys.</summary>
/// <remarks>
/// Keys keep the order they were given in; evaluation walks them by time, so a list in descending time order
/// (as a mirrored curve makes) evaluates the same as its sorted form. Outside the keys the wrap modes apply:
/// by default the end values hold. Tangent weights are stored but do not shape the segments. Evaluating
/// allocates nothing.
/// </remarks>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;
    private readonly Keyframe[] _byTime;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = [.. keys];
        _byTime = [.. keys.OrderBy(key => key.Time)];
    }

    /// <summary>A copy of the keys, in the order they were given.</summary>
    public Keyframe[] Keys => [.. _keys];

    public int Length => _keys.Length;

    /// <summary>What the curve does before its first key.</summary>
    public WrapMode PreWrapMode { get; set; }

    /// <summary>What the curve does after its last key.</summary>
    public WrapMode PostWrapMode { get; set; }

    /// <summary>The time of the last key minus that of the first; 0 without keys.</summary>
    public float Duration => _byTime.Length == 0 ? 0f : _byTime[^1].Time - _byTime[0].Time;

    /// <summary>The curve of two keys (0, 0) and (1, 1) with flat tangents: 3t² − 2t³ between them.</summary>
    public static AnimationCurve EaseInOut() => new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    /// <summary>The straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var span = timeEnd - timeStart;
        var slope = span == 0f ? 0f : (valueEnd - valueStart) / span;
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    public float Evaluate(float time)
    {
        var keys = _byTime;
        if (keys.Length == 0)
        {
            return 0f;
        }

        time = Wrap(time, keys[0].Time, keys[^1].Time);

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        var last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }

        var i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }

        return Segment(keys[i - 1], keys[i], time);
    }

    private static float Repeat(float t, float length) => t - (MathF.Floor(t / length) * length);

    private float Wrap(float time, float first, float last)
    {
        var span = last - first;
        var mode = time < first ? PreWrapMode : time > last ? PostWrapMode : WrapMode.Clamp;
        if (span <= 0f || mode == WrapMode.Clamp)
        {
            return time;
        }

        if (mode == WrapMode.Loop)
        {
            return first + Repeat(time - first, span);
        }

        var cycle = Repeat(time - first, 2f * span);
        return first + (cycle > span ? (2f * span) - cycle : cycle);
    }

    private static float Segment(Keyframe from, Keyframe to, float time)
    {
        var span = to.Time - from.Time;
        if (span <= 0f)
        {
            return to.Value;
        }

        var s = (time - from.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * from.Value) + (h10 * span * from.OutTangent) + (h01 * to.Value) + (h11 * span * to.InTangent);
    }
}
