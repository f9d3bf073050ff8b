/*
 * Adapts one AudioPlayer to ISoundPlayer, so that Sound can drive its categories through the same
 * calls. Sound sets a cue first and then calls Start, which plays the cue set last and returns the
 * playback that Sound tracks. The wrapper holds no state besides the engine player, which it
 * creates and releases in Dispose.
 */
using Engine.Audio;

namespace Tolvane;

/// <summary>The player of a sound category: one audio-engine player.</summary>
public sealed class SoundPlayer : ISoundPlayer
{
    private readonly AudioPlayer _player;

    public SoundPlayer(bool enableAudioSyncedTimer)
    {
        // Sound passes true for Music and LiveMusic only.
        _player = new AudioPlayer(enableAudioSyncedTimer);
    }

    public void Pause() => _player.Pause();

    public void Stop(bool ignoreReleaseTime) => _player.Stop(ignoreReleaseTime);

    public void Resume(ResumeMode mode) => _player.Resume(mode);

    public void Dispose() => _player.Dispose();

    public void SetCue(CueSheet? cueSheet, string cueName) => _player.SetCue(cueSheet, cueName);

    /// <summary>Starts the cue last set; the name is not used.</summary>
    public Playback Start(string cueName) => _player.Start();

    public void SetSoundRendererType(SoundRendererType type) => _player.SetSoundRendererType(type);

    public void AttachFader() => _player.AttachFader();

    public void DetachFader() => _player.DetachFader();

    public void SetFadeInTime(int ms) => _player.SetFadeInTime(ms);

    public void SetFadeOutTime(int ms) => _player.SetFadeOutTime(ms);

    public void SetLoop(bool loop) => _player.SetLoop(loop);

    /// <summary>
    /// Only hands the value over; Sound.SetVolume calls UpdateAll afterwards, whereas
    /// SetParamControl does that itself.
    /// </summary>
    public void SetVolume(float volume) => _player.SetVolume(volume);

    public void SetFirstBlockIndex(int blockIndex) => _player.SetFirstBlockIndex(blockIndex);

    /// <summary>Sets the control and applies it at once.</summary>
    public void SetParamControl(string name, float value)
    {
        _player.SetParamControl(name, value);
        _player.UpdateAll();
    }

    public void UpdateAll() => _player.UpdateAll();

    /// <summary>
    /// Sound.Pause asks this first and leaves the player alone when it has any other status.
    /// </summary>
    public bool IsPlaying() => _player.Status == PlayerStatus.Playing;

    public bool IsPlayEnd() => _player.Status == PlayerStatus.PlayEnd;

    public bool IsPaused() => _player.IsPaused;

    public void SetStartTime(long startTimeMs) => _player.SetStartTime(startTimeMs);

    public void ResetParameters() => _player.ResetParameters();
}
