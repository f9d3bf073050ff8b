namespace Engine.CharacterModels;

/// <summary>
/// Which keyforms of each of a model's grids blend at the parameters' current values, and how much each weighs, found
/// once an update for all the grids.
/// </summary>
/// <remarks>
/// Linear along each axis between the two keys around the value, held at the first and last key beyond them. Grids
/// share axes (many drawables follow one parameter at the same keys), so each distinct axis is placed once an update.
/// </remarks>
internal sealed class KeyformBlends
{
    private const int Most = 4;

    private readonly KeyformAxis[] _axes;
    private readonly int[] _gridStart;
    private readonly int[] _gridAxes;
    private readonly int[] _keys;
    private readonly float[] _along;
    private readonly int[] _counts;
    private readonly int[] _indices;
    private readonly float[] _weights;

    /// <summary>The blends of the grids given, of up to two axes each, in their order.</summary>
    public KeyformBlends(IReadOnlyList<KeyformAxis[]> grids)
    {
        var axes = new List<KeyformAxis>();
        var gridAxes = new List<int>();
        _gridStart = new int[grids.Count + 1];
        for (var g = 0; g < grids.Count; g++)
        {
            foreach (var axis in grids[g])
            {
                var at = axes.FindIndex(a => a.Parameter == axis.Parameter && a.Keys.AsSpan().SequenceEqual(axis.Keys));
                if (at < 0)
                {
                    at = axes.Count;
                    axes.Add(axis);
                }

                gridAxes.Add(at);
            }

            _gridStart[g + 1] = gridAxes.Count;
        }

        (_axes, _gridAxes) = ([.. axes], [.. gridAxes]);
        (_keys, _along) = (new int[_axes.Length], new float[_axes.Length]);
        _counts = new int[grids.Count];
        (_indices, _weights) = (new int[Most * grids.Count], new float[Most * grids.Count]);
    }

    /// <summary>Finds every grid's blend at <paramref name="values"/>.</summary>
    public void Update(ReadOnlySpan<float> values)
    {
        for (var a = 0; a < _axes.Length; a++)
        {
            (_keys[a], _along[a]) = Segment(_axes[a].Keys, values[_axes[a].Parameter]);
        }

        for (var g = 0; g < _counts.Length; g++)
        {
            var indices = _indices.AsSpan(Most * g, Most);
            var weights = _weights.AsSpan(Most * g, Most);
            (indices[0], weights[0]) = (0, 1f);
            var count = 1;
            var stride = 1;
            for (var n = _gridStart[g]; n < _gridStart[g + 1]; n++)
            {
                var axis = _gridAxes[n];
                var (key, t) = (_keys[axis], _along[axis]);
                var before = count;
                for (var i = 0; i < before; i++)
                {
                    var baseIndex = indices[i] + (key * stride);
                    var weight = weights[i];
                    (indices[i], weights[i]) = (baseIndex, weight * (1f - t));
                    if (t > 0f)
                    {
                        (indices[count], weights[count]) = (baseIndex + stride, weight * t);
                        count++;
                    }
                }

                stride *= _axes[axis].Keys.Length;
            }

            _counts[g] = count;
        }
    }

    public int GridCount => _counts.Length;

    /// <summary>How many keyforms of grid <paramref name="grid"/> blend: 1, 2 or 4.</summary>
    public int Count(int grid) => _counts[grid];

    public int Index(int grid, int k) => _indices[(Most * grid) + k];

    public float Weight(int grid, int k) => _weights[(Most * grid) + k];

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
