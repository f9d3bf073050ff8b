namespace Engine.Audio;

/// <summary>A handle on one playback by its id; once the engine has let the playback go, it reads as removed.</summary>
/// <remarks>Main thread only. Times are in milliseconds and count only the output frames the device consumed.</remarks>
public readonly record struct Playback(uint Id)
{
    /// <summary>The id of a start that failed; no playback has it.</summary>
    public const uint InvalidId = uint.MaxValue;

    public PlaybackStatus Status => Voice is null ? PlaybackStatus.Removed : PlaybackStatus.Playing;

    private Voice? Voice => Id == InvalidId ? null : AudioContext.Current.Mixer.Find(Id);

    /// <param name="ignoresReleaseTime">True stops at once; false lets the player's fader fade the sound out.</param>
    public void Stop(bool ignoresReleaseTime = false)
    {
        if (Voice is not { } voice)
        {
            return;
        }

        var rate = AudioContext.Current.Mixer.SampleRate;
        voice.Stop(ignoresReleaseTime || !voice.Player.HasFader ? 0f : voice.Player.FadeOutFrames(rate));
        AudioContext.Current.Mixer.RemoveWhere(static v => v.Finished);
    }

    public void Pause()
    {
        if (Voice is { } voice)
        {
            voice.Paused = true;
        }
    }

    /// <summary>Resumes this playback when paused; <see cref="ResumeMode.PreparedPlayback"/> resumes nothing here.</summary>
    public void Resume(ResumeMode mode)
    {
        if (Voice is { } voice && mode != ResumeMode.PreparedPlayback)
        {
            voice.Paused = false;
        }
    }

    public bool IsPaused() => Voice?.Paused ?? false;

    /// <summary>Cues are single blocks: 0 while the playback lives, -1 after.</summary>
    public int GetCurrentBlockIndex() => Voice is null ? -1 : 0;

    /// <summary>Cues are single blocks, so there is no other block to go to: the choice is taken and has no effect.</summary>
    public void SetNextBlockIndex(int blockIndex)
    {
    }

    /// <summary>Milliseconds played, from the start position, pauses left out; -1 for a removed playback.</summary>
    public long GetTime() => Voice is { } voice ? voice.StartTimeMs + ToMilliseconds(voice.PlayedFrames) : -1;

    /// <summary>
    /// Milliseconds of the playback that have come out of the device: the time less what still waits in the device's
    /// queue. -1 for a removed playback and for players made without the audio-synced timer.
    /// </summary>
    public long GetTimeSyncedWithAudio()
    {
        if (Voice is not { } voice || !voice.Player.HasAudioSyncedTimer)
        {
            return -1;
        }

        var heard = Math.Max(voice.PlayedFrames - AudioContext.Current.Output.QueuedFrames, 0);
        return voice.StartTimeMs + ToMilliseconds(heard);
    }

    public bool GetFormatInfo(out FormatInfo info)
    {
        if (Voice is not { } voice)
        {
            info = default;
            return false;
        }

        info = new FormatInfo(voice.Cue.SamplingRate, voice.Cue.TotalSamples, voice.LoopLength);
        return true;
    }

    private static long ToMilliseconds(long frames) => frames * 1000 / AudioContext.Current.Mixer.SampleRate;
}
