using Tolvane.DM;

namespace Tolvane.View.Settings;

/// <summary>Plays the metronome of the measurement and reports each beat's expected tap time, at most one beat per frame.</summary>
/// <remarks>No offset is applied: the beats are shown as the measurement expects them. Main thread only.</remarks>
public sealed class LiveTimingMeasurementPreviewManager
{
    private int _tapTiming;
    private long _souldTapTiming;
    private int _timingMeasurementMusicLength;
    private LiveTimingMeasurementSoundPlayer? _soundPlayer;
    private Action? _onShouldTap;
    private bool _isPlaying;

    public bool IsPlaying => _isPlaying;

    /// <summary>The music time in ms of the next beat to report.</summary>
    public long SouldTapTiming => _souldTapTiming;

    public void Setup(Action onShouldTap)
    {
        ArgumentNullException.ThrowIfNull(onShouldTap);
        _onShouldTap = onShouldTap;
        _tapTiming = LiveSettingsDM.GetTapTiming();
        _souldTapTiming = _tapTiming;
        _timingMeasurementMusicLength = LiveSettingsDM.GetTimingMeasurementMusicLength();
        _soundPlayer = new LiveTimingMeasurementSoundPlayer(LiveSettingsDM.GetTimingMeasurementMusicCue());
        _isPlaying = false;
    }

    public void Play()
    {
        _soundPlayer?.Play();
        _isPlaying = true;
    }

    public void Stop()
    {
        _soundPlayer?.Stop();
        _isPlaying = false;
    }

    /// <summary>The per-frame step.</summary>
    public void Update()
    {
        if (!_isPlaying || _soundPlayer is null || _soundPlayer.GetCurrentMusicTime() < _souldTapTiming)
        {
            return;
        }

        _onShouldTap?.Invoke();
        StepToNextShouldTapTiming();
    }

    public void StepToNextShouldTapTiming() => _souldTapTiming += _timingMeasurementMusicLength;
}
