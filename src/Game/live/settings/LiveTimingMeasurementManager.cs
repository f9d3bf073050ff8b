using System.Numerics;
using Engine;
using Engine.Input;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.LivePerformance;

namespace Tolvane.View.Settings;

/// <summary>
/// Measures the player's taps on a target against the metronome's beats: each new touch in the target within the accepted
/// window of the next beat gives one offset in timing steps, until the set number of taps is reached.
/// </summary>
/// <remarks>
/// A tap is timed by the music time of the frame that sees it, as in a live. A beat passed without a tap moves the next
/// beat on once the window has closed. Main thread only; one manager per measurement dialog.
/// </remarks>
public sealed class LiveTimingMeasurementManager
{
    private int _tapTiming;
    private long _souldTapTiming;
    private int _timingMeasurementMusicLength;
    private UserInputWatcher? _userInputWatcher;
    private LiveTimingMeasurementSoundPlayer? _soundPlayer;
    private Action<int, int>? _onMeasurement;
    private Action<int>? _onFinish;
    private Vector2 _tapScreenPoint;
    private Vector2 _toClampedScreenResolutionScale;
    private float _pointRadius;
    private int _noteTimingMinRange;
    private int _noteTimingMaxRange;
    private int _latestUpdateFrame;
    private int _currentMeasureIndex;
    private int[] _results = [];
    private bool _isPlaying;

    public bool IsPlaying => _isPlaying;

    /// <summary>The number of taps measured so far.</summary>
    public int CurrentMeasureIndex => _currentMeasureIndex;

    /// <summary>The measured offsets in steps, one entry per tap to measure; entries not yet measured are 0.</summary>
    public IReadOnlyList<int> Results => _results;

    /// <summary>The music time in ms of the next expected tap.</summary>
    public long SouldTapTiming => _souldTapTiming;

    /// <summary>The target's centre in clamped-screen units.</summary>
    public Vector2 TapScreenPoint => _tapScreenPoint;

    /// <summary>Factors from device touch coordinates (black belt taken off) to clamped-screen units.</summary>
    public Vector2 ToClampedScreenResolutionScale => _toClampedScreenResolutionScale;

    /// <summary>The metronome; none before set-up.</summary>
    public LiveTimingMeasurementSoundPlayer? SoundPlayer => _soundPlayer;

    /// <summary>Takes the target (clamped-screen units), the touch source and the callbacks, and makes a fresh metronome.</summary>
    public void Setup(Vector2 tapScreenPoint, float pointRadius, UserInputWatcher userInputWatcher, Action<int, int> onMeasurement, Action<int> onFinish)
    {
        ArgumentNullException.ThrowIfNull(userInputWatcher);
        ArgumentNullException.ThrowIfNull(onMeasurement);
        ArgumentNullException.ThrowIfNull(onFinish);
        _tapScreenPoint = tapScreenPoint;
        _pointRadius = pointRadius;
        _userInputWatcher = userInputWatcher;
        _onMeasurement = onMeasurement;
        _onFinish = onFinish;
        _tapTiming = LiveSettingsDM.GetTapTiming();
        _souldTapTiming = _tapTiming;
        _timingMeasurementMusicLength = LiveSettingsDM.GetTimingMeasurementMusicLength();
        _noteTimingMinRange = LiveSettingsDM.NoteTimingMinRange;
        _noteTimingMaxRange = LiveSettingsDM.NoteTimingMaxRange;
        _soundPlayer = new LiveTimingMeasurementSoundPlayer(LiveSettingsDM.GetTimingMeasurementMusicCue());
        _latestUpdateFrame = 0;
        _currentMeasureIndex = 0;
        _results = new int[Math.Max(LiveSettingsDM.GetTaimingMeasurementMaxCount(), 0)];
        _isPlaying = false;

        var resolution = AspectUtility.ClampedScreenResolution;
        var width = AspectUtility.HasBlackBelt ? Screen.Width - (AspectUtility.BlackBeltWidth * 2) : Screen.Width;
        _toClampedScreenResolutionScale = new Vector2(resolution.X / width, resolution.Y / Screen.Height);
    }

    /// <summary>Plays the metronome from its beginning; the taps measured so far are kept, so measuring goes on with the next.</summary>
    public void Play()
    {
        _soundPlayer?.Play();
        _isPlaying = true;
        _souldTapTiming = _tapTiming;
    }

    public void Stop()
    {
        _soundPlayer?.Stop();
        _isPlaying = false;
    }

    /// <summary>The per-frame step; the dialog calls it from both engine callbacks, and it evaluates each frame once.</summary>
    public void Update()
    {
        if (!_isPlaying || _soundPlayer is null || _userInputWatcher is null)
        {
            return;
        }

        var frame = Time.FrameCount;
        if (_latestUpdateFrame == frame)
        {
            return;
        }

        _latestUpdateFrame = frame;
        if (_currentMeasureIndex >= _results.Length)
        {
            return;
        }

        var currentMusicTime = _soundPlayer.GetCurrentMusicTime();
        UpdateSouldTapTime(currentMusicTime);
        _userInputWatcher.Update((int)currentMusicTime);
        if (CheckTap(currentMusicTime) is not { } result)
        {
            return;
        }

        _results[_currentMeasureIndex] = result;
        _onMeasurement?.Invoke(_currentMeasureIndex, result);
        StepToNextShouldTapTiming();
        _currentMeasureIndex++;
        if (_currentMeasureIndex >= _results.Length)
        {
            _onFinish?.Invoke(CalcResultsAverage());
        }
    }

    /// <summary>The offset in steps of the first new touch of this frame in the target and in the window, if any.</summary>
    public int? CheckTap(long currentMusicTime)
    {
        if (_userInputWatcher is null)
        {
            return null;
        }

        var min = _noteTimingMinRange;
        var max = _noteTimingMaxRange;
        // The belt is read at the first new touch only: most frames have none, and reading it asks the screen.
        float? blackBeltWidth = null;
        foreach (var touch in _userInputWatcher.GetTouches())
        {
            if (touch.Phase != PointerPhase.Began)
            {
                continue;
            }

            blackBeltWidth ??= AspectUtility.BlackBeltWidth;
            var point = touch.ScreenPoint;
            if (blackBeltWidth > 0f)
            {
                point.X -= blackBeltWidth.Value;
            }

            var distance = _tapScreenPoint - (point * _toClampedScreenResolutionScale);
            if (distance.LengthSquared() > _pointRadius * _pointRadius)
            {
                continue;
            }

            var diff = unchecked((int)(currentMusicTime - _souldTapTiming));
            if (min * Constant.NoteTimingScale <= diff && diff <= max * Constant.NoteTimingScale)
            {
                return Math.Clamp(diff / Constant.NoteTimingScale, min, max);
            }
        }

        return null;
    }

    /// <summary>Moves the expected tap on by one beat once the music has passed the end of its window.</summary>
    public void UpdateSouldTapTime(long currentMusicTime)
    {
        if (_souldTapTiming + (_noteTimingMaxRange * Constant.NoteTimingScale) < currentMusicTime)
        {
            StepToNextShouldTapTiming();
        }
    }

    public void StepToNextShouldTapTiming() => _souldTapTiming += _timingMeasurementMusicLength;

    /// <summary>The mean of all entries, truncated toward zero; 0 without entries.</summary>
    public int CalcResultsAverage()
    {
        if (_results.Length == 0)
        {
            return 0;
        }

        var sum = 0;
        foreach (var result in _results)
        {
            sum = unchecked(sum + result);
        }

        return sum / _results.Length;
    }
}
