using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>The cubic Hermite segment between two neighbouring keys, as a polynomial in the segment's parameter s in [0, 1].</summary>
/// <remarks>An empty segment (both keys at one time) is the constant value of its later key.</remarks>
internal readonly struct CurveSegment
{
    private readonly float _start;
    private readonly float _end;
    private readonly float _inverseSpan;
    private readonly float _cubic;
    private readonly float _square;
    private readonly float _linear;
    private readonly float _constant;

    private CurveSegment(float start, float end, float inverseSpan, float cubic, float square, float linear, float constant)
    {
        _start = start;
        _end = end;
        _inverseSpan = inverseSpan;
        _cubic = cubic;
        _square = square;
        _linear = linear;
        _constant = constant;
    }

    /// <summary>The time of the later key.</summary>
    public float End => _end;

    public static CurveSegment Between(in Keyframe from, in Keyframe to)
    {
        var span = to.Time - from.Time;
        if (!(span > 0f))
        {
            return new CurveSegment(from.Time, to.Time, 0f, 0f, 0f, 0f, to.Value);
        }

        // p(s) = h00·p0 + h10·m0 + h01·p1 + h11·m1 with the tangents scaled to the span, gathered by powers of s.
        var m0 = span * from.OutTangent;
        var m1 = span * to.InTangent;
        var cubic = (2f * from.Value) + m0 - (2f * to.Value) + m1;
        var square = (3f * (to.Value - from.Value)) - (2f * m0) - m1;
        return new CurveSegment(from.Time, to.Time, 1f / span, cubic, square, m0, from.Value);
    }

    /// <summary>Whether <paramref name="time"/> lies in (start, end], the times whose first key at or after them ends this segment.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Holds(float time) => time > _start && time <= _end;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Evaluate(float time)
    {
        // Fused steps round once each, the same on every machine, and keep the chain of dependent steps short.
        var s = (time - _start) * _inverseSpan;
        return MathF.FusedMultiplyAdd(MathF.FusedMultiplyAdd(MathF.FusedMultiplyAdd(_cubic, s, _square), s, _linear), s, _constant);
    }
}
