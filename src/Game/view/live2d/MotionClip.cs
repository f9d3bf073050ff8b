using System.Runtime.CompilerServices;
using Engine;
using Engine.Bundles;

namespace Tolvane.View.Live2D;

/// <summary>An idol motion: curves of parameter values and part opacities by full name, sampled without interpolation at 30 frames a second.</summary>
/// <remarks>
/// A data asset named by its clip name. Loading checks what sampling relies on (a key at least per curve, key times
/// finite and ascending, values finite, every path once, finite non-negative times) and fails the load naming the
/// clip, since clips come from downloaded packs. Clips are shared: the game only reads them.
/// </remarks>
public sealed partial class MotionClip
{
    /// <summary>The frame rate the keys are laid out at.</summary>
    public const float Fps = 30f;

    /// <summary>The version of the stored form.</summary>
    public const int FormatVersion = 1;

    private readonly List<string> _relativePaths = [];
    private readonly List<MotionCurve> _motionCurves = [];
    private readonly Dictionary<string, int> _relativePathDict = new(StringComparer.Ordinal);
    private bool _isLoop;
    private bool _isPartialLoop;
    private float _stopTime;
    private float _partialLoopStartTime;

    public MotionClip(string name) => Name = name ?? throw new ArgumentNullException(nameof(name));

    /// <summary>The clip name: its asset's name.</summary>
    public string Name { get; }

    /// <summary>Whether the whole clip repeats with the period <see cref="StopTime"/>.</summary>
    public bool IsLoop => _isLoop;

    /// <summary>Whether, after <see cref="StopTime"/>, the stretch from <see cref="PartialLoopStartTime"/> to it repeats.</summary>
    public bool IsPartialLoop => _isPartialLoop;

    /// <summary>The clip's length in seconds.</summary>
    public float StopTime => _stopTime;

    public float PartialLoopStartTime => _partialLoopStartTime;

    /// <summary>How many paths the clip drives.</summary>
    public int MotionCurveCount => _relativePaths.Count;

    /// <summary>Registers clips as a data asset type of bundles, once for the process.</summary>
#pragma warning disable CA2255 // Bundles name the type before any code of it runs, so it registers as the assembly loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => DataAssets.Register<MotionClip>(FormatVersion, Write, Read, static clip => clip.OnEnable());

    /// <summary>Appends a curve driving <paramref name="relativePath"/>, keeping only each key's time and value.</summary>
    /// <exception cref="ArgumentException">The clip drives the path already.</exception>
    public void SetCurve(string relativePath, IReadOnlyList<Keyframe> keys)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        ArgumentNullException.ThrowIfNull(keys);
        if (!_relativePathDict.TryAdd(relativePath, _relativePaths.Count))
        {
            throw new ArgumentException($"The clip '{Name}' drives '{relativePath}' already.", nameof(relativePath));
        }

        _relativePaths.Add(relativePath);
        _motionCurves.Add(new MotionCurve([.. keys.Select(key => new MotionKeyframe(key.Time, key.Value))]));
    }

    public void SetLoop(bool isLoop) => _isLoop = isLoop;

    public void SetStopTime(float stopTime) => _stopTime = stopTime;

    public void SetPartialLoop(bool isPartialLoop) => _isPartialLoop = isPartialLoop;

    public void SetPartialLoopStartTime(float partialLoopStartTime) => _partialLoopStartTime = partialLoopStartTime;

    /// <summary>The path of a curve, or the empty string past the last.</summary>
    public string GetPath(int index) => index >= 0 && index < _relativePaths.Count ? _relativePaths[index] : string.Empty;

    /// <summary>The key count of a curve, or 0 outside the curves.</summary>
    public int GetKeyCount(int index) => index >= 0 && index < _motionCurves.Count ? _motionCurves[index].KeyCount : 0;

    /// <summary>The index of the curve driving a path, or −1.</summary>
    public int IndexOf(string path) => _relativePathDict.TryGetValue(path, out var index) ? index : -1;

    /// <summary>The value the clip gives a path at a time; 0 for a path it does not drive.</summary>
    public float GetValue(string path, float time) => GetValue(IndexOf(path), time);

    /// <summary>The value of curve <paramref name="index"/> at <paramref name="time"/> seconds, wrapped by the clip's loop: the last key not after it.</summary>
    public float GetValue(int index, float time)
    {
        if (index < 0)
        {
            return 0f;
        }

        if (_isLoop && _stopTime > 0f)
        {
            time %= _stopTime;
        }
        else if (_isPartialLoop && time > _stopTime && _stopTime > _partialLoopStartTime)
        {
            time = _partialLoopStartTime + ((time - _partialLoopStartTime) % (_stopTime - _partialLoopStartTime));
        }

        return index < _motionCurves.Count ? _motionCurves[index].Sample(time) : 0f;
    }

    /// <summary>Rebuilds the path index from the paths, as the asset becomes active.</summary>
    /// <exception cref="InvalidDataException">A path occurs twice.</exception>
    internal void OnEnable()
    {
        _relativePathDict.Clear();
        for (var i = 0; i < _relativePaths.Count; i++)
        {
            if (!_relativePathDict.TryAdd(_relativePaths[i], i))
            {
                throw new InvalidDataException($"Motion clip '{Name}' drives '{_relativePaths[i]}' twice.");
            }
        }
    }

    /// <summary>Forgets the path index, as the asset becomes inactive.</summary>
    internal void OnDisable() => _relativePathDict.Clear();
}
