using Engine;
using Engine.Audio;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.LivePerformance;

/// <summary>Plays the live's music through the sound service and gives its audio-synchronised time, sampled once per frame.</summary>
/// <remarks>
/// Once the music has ended on its own (it was neither stopped nor never started) the clock holds the last time the
/// playback gave and goes on by frame time, so a cue shorter than its chart still reaches the live's end. Music that
/// does not start at all (sound switched off, no cue) runs on frame time from the start, so the live still plays and ends.
/// The live samples the time in a named step of its frame (<see cref="SampleMusicTime"/>); a read that comes first in a
/// frame, as the touches' pull before the engine update does, takes that frame's sample itself.
/// </remarks>
public sealed class SoundManager : ISoundManager<SoundCueInfo>
{
    private readonly MusicTimeWindow _window = new();
    private uint _musicPlaybackId;
    private SoundCueInfo? _musicCue;
    private int _musicTimeFetchFrameCount = -1;
    private bool _stopped;
    private double _lastFetchFrameTime;

    // The clock after the music's own end: the last playback time, the frame time it counts from, and whether it runs.
    private bool _held;
    private long _heldTime;
    private double _heldSince;
    private bool _heldPaused;

    public SoundCueInfo? Music
    {
        get => _musicCue;
        set
        {
            _musicCue = value;
            if (value is not null)
            {
                MusicLength = Sound.Instance.GetLength(value);
            }
        }
    }

    public int MusicLength { get; private set; }

    public int CurrentMusicTime
    {
        get
        {
            SampleMusicTime();
            return _window.Current;
        }
    }

    public long LongCurrentMusicTime
    {
        get
        {
            SampleMusicTime();
            return _window.LongCurrent;
        }
    }

    public int PreviousMusicTime
    {
        get
        {
            SampleMusicTime();
            return _window.Previous;
        }
    }

    public int DeltaMusicTime
    {
        get
        {
            SampleMusicTime();
            return _window.Delta;
        }
    }

    public int CalcTimeLag(int time)
    {
        SampleMusicTime();
        return _window.CalcTimeLag(time);
    }

    public void Play()
    {
        _musicPlaybackId = Sound.Instance.Play(_musicCue);
        _stopped = false;
        _held = false;
        if (_musicPlaybackId == Constant.NullOrErrorSoundPlaybackId)
        {
            Hold(Time.TimeSinceStart);
        }
    }

    public void Stop()
    {
        Sound.Instance.Stop(SoundCategory.LiveMusic, ignoreReleaseTime: true);
        _stopped = true;
        _held = false;
    }

    public void Seek(int time)
    {
        Sound.Instance.SetStartTime(SoundCategory.LiveMusic, time);
        _window.Set(time);
        _musicTimeFetchFrameCount = Time.FrameCount;
    }

    public void Pause()
    {
        Sound.Instance.Pause(SoundCategory.LiveMusic);
        if (_held && !_heldPaused)
        {
            _heldTime = HeldNow();
            _heldPaused = true;
        }
    }

    public void Resume()
    {
        Sound.Instance.Resume(SoundCategory.LiveMusic);
        if (_held && _heldPaused)
        {
            _heldSince = Time.TimeSinceStart;
            _heldPaused = false;
        }
    }

    public bool IsPlaying() => Sound.Instance.IsPlaying(_musicPlaybackId);

    /// <summary>Fetches this frame's music time from the playback, or from frame time once the music has ended; later calls in the frame keep it.</summary>
    public void SampleMusicTime()
    {
        var frame = Time.FrameCount;
        if (_musicTimeFetchFrameCount >= frame)
        {
            return;
        }

        if (!_held && EndedOnItsOwn())
        {
            Hold(_lastFetchFrameTime);
        }

        _window.Fetch(_held ? HeldNow() : Sound.Instance.GetTimeSyncedWithAudioLong(_musicPlaybackId));
        _lastFetchFrameTime = Time.TimeSinceStart;
        _musicTimeFetchFrameCount = frame;
    }

    private bool EndedOnItsOwn() =>
        !_stopped
        && _musicPlaybackId is not 0 and not Constant.NullOrErrorSoundPlaybackId
        && Sound.Instance.GetPlaybackStatus(_musicPlaybackId) == PlaybackStatus.Removed;

    /// <summary>Goes on by frame time from the clock's current time, counted from <paramref name="since"/>.</summary>
    private void Hold(double since)
    {
        _held = true;
        _heldTime = _window.LongCurrent;
        _heldSince = since;
        _heldPaused = false;
    }

    private long HeldNow() => _heldPaused
        ? _heldTime
        : _heldTime + (long)Math.Round((Time.TimeSinceStart - _heldSince) * 1000);
}
