using Engine;
using Engine.Audio;

namespace Tolvane.View.LivePerformance;

/// <summary>Moves a movie material's float property from one value to another over a time, along a curve.</summary>
/// <remarks>
/// The time source is read once an update; it counts whole milliseconds, so a fade lasts a little longer than its
/// duration of real time. The value is written into the attached movie's material on every update, also once done.
/// </remarks>
public sealed class ManaPlayerFader
{
    private readonly float _start;
    private readonly float _end;
    private readonly int _duration;
    private readonly AnimationCurve _curve;
    private readonly Func<int> _getDeltaTime;
    private readonly Action<float>? _onDone;
    private int _stackTime;
    private string _propertyName = string.Empty;
    private MovieRenderer? _manaPlayer;

    /// <param name="start">The value at the beginning.</param>
    /// <param name="end">The value at the end.</param>
    /// <param name="duration">The fade's length in milliseconds.</param>
    /// <param name="curve">The shape over 0 to 1.</param>
    /// <param name="getDeltaTime">The time of one update in milliseconds.</param>
    /// <param name="onDone">Called once with <paramref name="end"/> when the fade completes; may be none.</param>
    public ManaPlayerFader(float start, float end, int duration, AnimationCurve curve, Func<int> getDeltaTime, Action<float>? onDone)
    {
        ArgumentNullException.ThrowIfNull(curve);
        ArgumentNullException.ThrowIfNull(getDeltaTime);
        (_start, _end, _duration, _curve, _getDeltaTime, _onDone) = (start, end, duration, curve, getDeltaTime, onDone);
        Current = start;
    }

    public float Current { get; private set; }

    public bool Done { get; private set; }

    public bool IsPausing { get; private set; }

    /// <summary>Writes the value into <paramref name="movie"/>'s material under <paramref name="propertyName"/> from now on.</summary>
    public void AttachPlayer(MovieRenderer movie, string propertyName)
    {
        ArgumentNullException.ThrowIfNull(movie);
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        (_manaPlayer, _propertyName) = (movie, propertyName);
    }

    public void DetachPlayer() => _manaPlayer = null;

    public void Pause(bool pause) => IsPausing = pause;

    /// <summary>Moves the fade on by one update's time, unless paused, and writes the value into the attached movie.</summary>
    public void Update()
    {
        if (IsPausing)
        {
            return;
        }

        if (!Done)
        {
            _stackTime += _getDeltaTime();
            if (_stackTime < _duration)
            {
                Current = _start + (_curve.Evaluate(Math.Clamp((float)_stackTime / _duration, 0f, 1f)) * (_end - _start));
            }
            else
            {
                Done = true;
                Current = _end;
                _onDone?.Invoke(_end);
            }
        }

        _manaPlayer?.TargetMaterial?.SetFloat(_propertyName, Current);
    }
}
