using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Evaluates one curve at times that mostly fall in the segment of the time before (the particles of a system, oldest
/// first), holding that segment by value so that such a time costs two comparisons and the polynomial.
/// </summary>
/// <remarks>It gives exactly what <see cref="AnimationCurve.Evaluate(float)"/> gives.</remarks>
internal struct CurveCursor(AnimationCurve curve)
{
    // Until a segment is found this one holds no time, so the first evaluation looks it up.
    private CurveSegment _segment;
    private float _lastKey;
    private int _index;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Evaluate(float time) => _segment.Holds(time) && time < _lastKey ? _segment.Evaluate(time) : Seek(time);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private float Seek(float time)
    {
        var value = curve.Evaluate(time, ref _index);
        if (curve.SegmentEndingAt(_index) is { } segment)
        {
            (_segment, _lastKey) = (segment, curve.LastKeyTime);
        }

        return value;
    }
}
