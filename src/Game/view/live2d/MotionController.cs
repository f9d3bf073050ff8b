using Engine;

namespace Tolvane.View.Live2D;

/// <summary>Plays motion clips on numbered layers, fading each new clip in over the one before, and hands one value per driven path to <see cref="ApplyValue"/> every frame.</summary>
/// <remarks>
/// Every time is the engine's scaled time since start-up (<see cref="ElapsedTime"/>). How layers combine is
/// <see cref="CustomMotionBlendRule"/>'s; without one the last layer driving a path gives its value. Main thread only;
/// a steady frame allocates nothing once every path has been seen.
/// </remarks>
public sealed partial class MotionController
{
    private readonly List<int> _motionLayerKeys = [];
    private readonly Dictionary<int, List<MotionClipInfo>> _motionLayers = [];
    private readonly List<string> _frameValueKeys = [];

    // Per path of _frameValueKeys, its table. Every path seen keeps its table and every clip seen the tables of its
    // curves until a reset, so that a clip played again (a blink) rebuilds the driven paths without allocating.
    private readonly List<Dictionary<int, List<MotionClipInfo>>> _frameTables = [];
    private readonly HashSet<string> _drivenPaths = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Dictionary<int, List<MotionClipInfo>>> _frameValues = new(StringComparer.Ordinal);
    private readonly Dictionary<MotionClip, Dictionary<int, List<MotionClipInfo>>[]> _curveTables = new(ReferenceEqualityComparer.Instance);

    /// <summary>The value of a path from the instances of each layer that drive it, keyed by layer, at a time.</summary>
    public Func<string, Dictionary<int, List<MotionClipInfo>>, float, float>? CustomMotionBlendRule { get; set; }

    /// <summary>Receives each path's value of the frame.</summary>
    public Action<string, float>? ApplyValue { get; set; }

    /// <summary>The engine's scaled time in seconds since start-up.</summary>
    public static float ElapsedTime => (float)Time.TimeSinceStart;

    /// <summary>The layers in order of first use.</summary>
    public IReadOnlyList<int> MotionLayerKeys => _motionLayerKeys;

    /// <summary>Every path any playing instance drives, in order of first appearance.</summary>
    public IReadOnlyList<string> FrameValueKeys => _frameValueKeys;

    /// <summary>The playing instances of a layer, oldest first; none for a layer never used.</summary>
    public IReadOnlyList<MotionClipInfo> InstancesOf(int layer) => _motionLayers.TryGetValue(layer, out var list) ? list : [];

    /// <summary>Starts the clip on the layer at full weight, as if it had started <paramref name="offsetTime"/> seconds ago.</summary>
    public void Play(MotionClip clip, int layer, float offsetTime) => CrossFade(clip, layer, 0f, offsetTime);

    /// <summary>Starts the clip on the layer as if it had started <paramref name="offsetTime"/> seconds ago, fading in over <paramref name="fadeTime"/> seconds; a looping clip already newest on the layer goes on.</summary>
    public void CrossFade(MotionClip clip, int layer, float fadeTime, float offsetTime)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var start = ElapsedTime - offsetTime;
        var info = new MotionClipInfo(clip.Name, clip, start, start + fadeTime);
        if (!_motionLayers.TryGetValue(layer, out var instances))
        {
            _motionLayerKeys.Add(layer);
            _motionLayers[layer] = instances = [];
        }

        if (clip.IsLoop && instances.Count > 0 && instances[^1].Name == clip.Name)
        {
            return;
        }

        instances.Add(info);
        RebuildPaths();
    }

    /// <summary>The frame: retires instances that a newer one has fully faded over, then computes and applies every path's value.</summary>
    public void Update()
    {
        var now = ElapsedTime;
        var dropped = false;
        foreach (var layer in _motionLayerKeys)
        {
            var instances = _motionLayers[layer];
            while (instances.Count > 1 && instances[1].FadeEndTime <= now)
            {
                instances.RemoveAt(0);
                dropped = true;
            }
        }

        if (dropped)
        {
            RebuildPaths();
        }

        foreach (var layer in _motionLayerKeys)
        {
            foreach (var instance in _motionLayers[layer])
            {
                foreach (var byLayer in _curveTables[instance.Clip])
                {
                    if (!byLayer.TryGetValue(layer, out var list))
                    {
                        byLayer[layer] = list = [];
                    }

                    list.Add(instance);
                }
            }
        }

        for (var p = 0; p < _frameValueKeys.Count; p++)
        {
            var path = _frameValueKeys[p];
            var byLayer = _frameTables[p];
            var value = CustomMotionBlendRule is { } rule ? rule(path, byLayer, now) : ClossFadeValue(path, LastLayer(byLayer), now, 0f);
            ApplyValue?.Invoke(path, value);
            foreach (var list in byLayer.Values)
            {
                list.Clear();
            }
        }
    }

    /// <summary>Forgets every layer, instance and path.</summary>
    public void Reset()
    {
        _motionLayerKeys.Clear();
        _motionLayers.Clear();
        _frameValueKeys.Clear();
        _frameTables.Clear();
        _drivenPaths.Clear();
        _frameValues.Clear();
        _curveTables.Clear();
    }

    /// <summary>One layer's value of a path: each instance, oldest first, blended over the result so far by its fade-in weight.</summary>
    public static float ClossFadeValue(string path, List<MotionClipInfo>? instances, float elapsedTime, float defaultValue)
    {
        var result = defaultValue;
        if (instances is null)
        {
            return result;
        }

        for (var i = 0; i < instances.Count; i++)
        {
            var instance = instances[i];
            var local = elapsedTime - instance.StartTime;
            var value = instance.Clip.GetValue(path, local);
            var fade = instance.FadeEndTime - instance.StartTime;
            var weight = fade > 0f ? local / fade : i == 0 && local >= 0f ? 1f : 0f;
            weight = Math.Clamp(weight, 0f, 1f);
            if (weight > 0f)
            {
                result += (value - result) * weight;
            }
        }

        return result;
    }

    // The list of the layer that came last in the table; tables are filled in layer order.
    private List<MotionClipInfo>? LastLayer(Dictionary<int, List<MotionClipInfo>> byLayer)
    {
        for (var i = _motionLayerKeys.Count - 1; i >= 0; i--)
        {
            if (byLayer.TryGetValue(_motionLayerKeys[i], out var list) && list.Count > 0)
            {
                return list;
            }
        }

        return null;
    }

    private void RebuildPaths()
    {
        _frameValueKeys.Clear();
        _frameTables.Clear();
        _drivenPaths.Clear();
        foreach (var layer in _motionLayerKeys)
        {
            foreach (var instance in _motionLayers[layer])
            {
                var clip = instance.Clip;
                if (!_curveTables.TryGetValue(clip, out var tables))
                {
                    _curveTables[clip] = tables = new Dictionary<int, List<MotionClipInfo>>[clip.MotionCurveCount];
                    for (var c = 0; c < tables.Length; c++)
                    {
                        tables[c] = TableOf(clip.GetPath(c));
                    }
                }

                for (var c = 0; c < tables.Length; c++)
                {
                    var path = clip.GetPath(c);
                    if (_drivenPaths.Add(path))
                    {
                        _frameValueKeys.Add(path);
                        _frameTables.Add(tables[c]);
                    }
                }
            }
        }
    }

    private Dictionary<int, List<MotionClipInfo>> TableOf(string path)
    {
        if (!_frameValues.TryGetValue(path, out var table))
        {
            _frameValues[path] = table = [];
        }

        return table;
    }
}
