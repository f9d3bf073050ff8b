namespace Engine.Audio;

/// <summary>A device without sound that takes frames at the rate a real one would, following the engine's clock.</summary>
/// <remarks>
/// Time is counted in whole nanoseconds, so frame lengths that are not exact in binary floating point still add up
/// to the right number of samples; on the headless host's virtual clock the count is exact.
/// </remarks>
public sealed class NullAudioOutput : IAudioOutput
{
    private const int ChunkFrames = 4096;
    private const long NanosecondsPerSecond = 1_000_000_000;

    private readonly float[] _chunk = new float[ChunkFrames * 2];
    private readonly long _startNanoseconds;
    private long _consumedFrames;

    /// <param name="startRealtimeSeconds">The engine's real time at which the device starts taking frames.</param>
    /// <param name="sampleRate">Frames per second.</param>
    public NullAudioOutput(double startRealtimeSeconds, int sampleRate = 48000)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _startNanoseconds = ToNanoseconds(startRealtimeSeconds);
    }

    public int SampleRate { get; }

    public int QueuedFrames => 0;

    public void Pump(IAudioRenderer renderer, double realtimeSeconds)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var elapsed = ToNanoseconds(realtimeSeconds) - _startNanoseconds;
        var due = elapsed * SampleRate / NanosecondsPerSecond;
        while (_consumedFrames < due)
        {
            var frames = (int)Math.Min(ChunkFrames, due - _consumedFrames);
            renderer.Render(_chunk.AsSpan(0, frames * 2));
            _consumedFrames += frames;
        }
    }

    public void Dispose()
    {
    }

    private static long ToNanoseconds(double seconds) => (long)Math.Round(seconds * NanosecondsPerSecond);
}
