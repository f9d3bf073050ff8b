namespace Engine.Audio;

/// <summary>A sound device the mixer's output goes to.</summary>
/// <remarks>
/// The engine pumps the output once per frame on the main thread; the output pulls from the renderer exactly the
/// frames the device takes, so every playback's time counts samples the device consumed. A device that fails
/// throws <see cref="AudioOutputException"/> from <see cref="Pump"/>; the engine then reports it and goes on silent.
/// </remarks>
public interface IAudioOutput : IDisposable
{
    /// <summary>Output frames per second (stereo).</summary>
    int SampleRate { get; }

    /// <summary>Frames handed to the device that it has not played yet.</summary>
    int QueuedFrames { get; }

    /// <param name="renderer">Where the frames come from.</param>
    /// <param name="realtimeSeconds">Real seconds since the engine started, for outputs that keep time themselves.</param>
    /// <exception cref="AudioOutputException">The device failed or disappeared.</exception>
    void Pump(IAudioRenderer renderer, double realtimeSeconds);

    /// <summary>The engine resumes from a pause it spent without a pump: the time up to the next pump went unheard.</summary>
    /// <remarks>A device that keeps time itself takes no frames for it; one that plays in real time has nothing to do.</remarks>
    void SkipUntilNextPump()
    {
    }
}
