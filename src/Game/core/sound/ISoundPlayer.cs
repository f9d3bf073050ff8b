/*
 * Declares the controls of one category's playback: a cue is set, parameters are adjusted, then
 * Start hands back the playback it began. IdolVoicePlayer implements it by passing most calls on
 * to several engine players.
 */
using Engine.Audio;

namespace Tolvane;

/// <summary>The player of one sound category.</summary>
public interface ISoundPlayer
{
    void Pause();

    void Stop(bool ignoreReleaseTime);

    void Resume(ResumeMode mode);

    void Dispose();

    void SetCue(CueSheet? cueSheet, string cueName);

    /// <summary>
    /// IdolVoicePlayer uses the name only to pick the player.
    /// </summary>
    Playback Start(string cueName);

    void SetSoundRendererType(SoundRendererType type);

    void AttachFader();

    void DetachFader();

    void SetFadeInTime(int ms);

    void SetFadeOutTime(int ms);

    void SetLoop(bool loop);

    void SetVolume(float volume);

    void SetFirstBlockIndex(int blockIndex);

    void SetParamControl(string name, float value);

    /// <summary>Applies the player's current parameters to its sounding playbacks.</summary>
    void UpdateAll();

    bool IsPlaying();

    bool IsPlayEnd();

    bool IsPaused();

    void SetStartTime(long startTimeMs);

    void ResetParameters();
}
