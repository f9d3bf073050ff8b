namespace Engine.CharacterModels;

/// <summary>Which keyforms of a grid blend at the parameters' current values, and how much each weighs.</summary>
/// <remarks>Linear along each axis between the two keys around the value, held at the first and last key beyond them.</remarks>
internal ref struct KeyformWeights
{
    private Span<int> _indices;
    private Span<float> _weights;

    /// <summary>The blend of <paramref name="grid"/> at <paramref name="values"/>, written into the four-entry spans given.</summary>
    public KeyformWeights(KeyformAxis[] grid, ReadOnlySpan<float> values, Span<int> indices, Span<float> weights)
    {
        _indices = indices;
        _weights = weights;
        _indices[0] = 0;
        _weights[0] = 1f;
        Count = 1;
        var stride = 1;
        foreach (var axis in grid)
        {
            var (key, t) = Segment(axis.Keys, values[axis.Parameter]);
            var count = Count;
            for (var i = 0; i < count; i++)
            {
                var baseIndex = _indices[i] + (key * stride);
                var weight = _weights[i];
                _indices[i] = baseIndex;
                _weights[i] = weight * (1f - t);
                if (t > 0f)
                {
                    _indices[Count] = baseIndex + stride;
                    _weights[Count] = weight * t;
                    Count++;
                }
            }

            stride *= axis.Keys.Length;
        }
    }

    /// <summary>How many keyforms blend: 1, 2 or 4.</summary>
    public int Count { get; }

    public readonly int Index(int i) => _indices[i];

    public readonly float Weight(int i) => _weights[i];

    // The key at or below the value and how far towards the next one it lies; 0 at and beyond the ends.
    private static (int Key, float T) Segment(float[] keys, float value)
    {
        if (!(value > keys[0]))
        {
            return (0, 0f);
        }

        var last = keys.Length - 1;
        if (value >= keys[last])
        {
            return (last, 0f);
        }

        var key = 0;
        while (keys[key + 1] <= value)
        {
            key++;
        }

        return (key, (value - keys[key]) / (keys[key + 1] - keys[key]));
    }
}
