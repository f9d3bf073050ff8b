namespace Sulvex.Tween;

/// <summary>A keyframed curve evaluated as cubic Hermite segments between neighbouring keys.</summary>
/// <remarks>
/// Keys keep the order they were given in; evaluation walks them by time, so a list in descending time order
/// (as a mirrored curve makes) evaluates the same as its sorted form. Outside the keys the end values hold.
/// Tangent weights are stored but do not shape the segments.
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

    /// <summary>The curve of two keys (0, 0) and (1, 1) with flat tangents: 3t² − 2t³ between them.</summary>
    public static AnimationCurve EaseInOut() => new(new Keyframe(0f, 0f), new Keyframe(1f, 1f));

    public float Evaluate(float time)
    {
        var keys = _byTime;
        if (keys.Length == 0)
        {
            return 0f;
        }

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
