using Tolvane.DM;
using Tolvane.View.LivePerformance;

namespace Tolvane.View.Settings;

/// <summary>The metronome of the tap-timing measurement: a live music player, so its clock is the one live play reads.</summary>
public sealed class LiveTimingMeasurementSoundPlayer
{
    private readonly SoundCueInfo? _musicCue;
    private SoundManager _soundManager;

    public LiveTimingMeasurementSoundPlayer(SoundCueInfo? musicCue)
    {
        _musicCue = musicCue;
        _soundManager = new SoundManager { Music = musicCue };
    }

    /// <summary>Plays the metronome from its beginning.</summary>
    /// <remarks>
    /// Each play takes a fresh live music player: a metronome that cannot sound (sound off) runs on frame time, which a
    /// used player would continue from its last time instead of from 0.
    /// </remarks>
    public void Play()
    {
        _soundManager = new SoundManager { Music = _musicCue };
        _soundManager.Play();
    }

    /// <summary>Silences the whole live music category at once.</summary>
    public void Stop() => _soundManager.Stop();

    /// <summary>The metronome's audio-synchronised time in ms, fetched once per frame.</summary>
    public long GetCurrentMusicTime() => _soundManager.LongCurrentMusicTime;
}
