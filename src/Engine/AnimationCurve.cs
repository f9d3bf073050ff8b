using System.Runtime.CompilerServices;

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

    // Each segment's Hermite polynomial in its own parameter, so an evaluation is a multiply and three steps of Horner.
    private readonly CurveSegment[] _segments;

    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = [.. keys];
        _byTime = [.. keys.OrderBy(key => key.Time)];
        _segments = new CurveSegment[Math.Max(0, _byTime.Length - 1)];
        for (var i = 0; i < _segments.Length; i++)
        {
            _segments[i] = CurveSegment.Between(in _byTime[i], in _byTime[i + 1]);
        }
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

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Evaluate(float time)
    {
        var keys = _byTime;

        // Inside the keys, which is nearly every call, no wrap applies: particles evaluate this per particle a frame.
        return keys.Length >= 2 && time > keys[0].Time && time < keys[^1].Time ? Inside(time) : Outside(time);
    }

    /// <summary>
    /// The value at <paramref name="time"/>, as <see cref="Evaluate(float)"/>, finding its segment from the one found
    /// last: a caller evaluating times in order (the particles of a system, oldest first) walks no keys twice.
    /// </summary>
    /// <param name="time">The time to evaluate at.</param>
    /// <param name="segment">The index of the key that ends the segment last found; 0 before the first call.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal float Evaluate(float time, ref int segment)
    {
        // Nearly always the time lies in the segment found last, strictly before the last key (where the end value holds exactly).
        var segments = _segments;
        var index = segment - 1;
        return (uint)index < (uint)segments.Length && segments[index].Holds(time) && time < segments[^1].End
            ? segments[index].Evaluate(time)
            : Find(time, ref segment);
    }

    /// <summary>The time of the last key; 0 without keys.</summary>
    internal float LastKeyTime => _byTime.Length == 0 ? 0f : _byTime[^1].Time;

    /// <summary>The segment that key <paramref name="index"/> ends, or none for an index that ends no segment.</summary>
    internal CurveSegment? SegmentEndingAt(int index) => index >= 1 && index <= _segments.Length ? _segments[index - 1] : null;

    private float Find(float time, ref int segment)
    {
        var keys = _byTime;
        if (!(keys.Length >= 2 && time > keys[0].Time && time < keys[^1].Time))
        {
            return Outside(time);
        }

        // The first key at or after the time, as the walk from the start finds it.
        var i = Math.Clamp(segment, 1, keys.Length - 1);
        while (keys[i].Time < time)
        {
            i++;
        }

        while (i > 1 && keys[i - 1].Time >= time)
        {
            i--;
        }

        segment = i;
        return _segments[i - 1].Evaluate(time);
    }

    private float Outside(float time)
    {
        var keys = _byTime;
        if (keys.Length == 0)
        {
            return 0f;
        }

        time = Wrap(time, keys[0].Time, keys[^1].Time);
        return time <= keys[0].Time ? keys[0].Value : time >= keys[^1].Time ? keys[^1].Value : Inside(time);
    }

    /// <summary>The value at a time strictly between the first and the last key.</summary>
    private float Inside(float time)
    {
        var keys = _byTime;
        var i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }

        return _segments[i - 1].Evaluate(time);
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
}
