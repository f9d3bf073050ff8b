namespace Engine.Audio;

/// <summary>A device without sound that takes frames at the rate a real one would, following the engine's clock.</summary>
/// <remarks>
/// <para>Time is counted in whole nanoseconds, so frame lengths that are not exact in binary floating point still add
/// up to the right number of samples; on the headless host's virtual clock the count is exact.</para>
/// <para>A real device that is not fed runs dry and drops what it missed; this one likewise takes no frames for a
/// stretch between pumps longer than <see cref="MaxGapSeconds"/>, nor for one the engine spent paused, so voices do
/// not leap ahead after the window was minimised or the program stood still.</para>
/// <para>Its blocks go nowhere, so while no analyser or tap hears the mix the voices are only moved on, not mixed.</para>
/// </remarks>
public sealed class NullAudioOutput : IAudioOutput
{
    private const int ChunkFrames = 4096;
    private const long NanosecondsPerSecond = 1_000_000_000;

    /// <summary>The longest stretch between pumps that still falls due in full.</summary>
    /// <remarks>
    /// Far past any device's buffer (ours holds about 40 ms) and three times the longest frame the engine's game
    /// clock counts, so a slow frame loses no sound while a stall (no frames at all) is not played back in a burst.
    /// </remarks>
    public const double MaxGapSeconds = 1.0;

    private const long MaxGapNanoseconds = (long)(MaxGapSeconds * NanosecondsPerSecond);

    private readonly float[] _chunk = new float[ChunkFrames * 2];
    private long _originNanoseconds;
    private long _lastPumpNanoseconds;
    private bool _skipsNextGap;
    private long _consumedFrames;

    /// <param name="startRealtimeSeconds">The engine's real time at which the device starts taking frames.</param>
    /// <param name="sampleRate">Frames per second.</param>
    public NullAudioOutput(double startRealtimeSeconds, int sampleRate = 48000)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        _originNanoseconds = ToNanoseconds(startRealtimeSeconds);
        _lastPumpNanoseconds = _originNanoseconds;
    }

    public int SampleRate { get; }

    public int QueuedFrames => 0;

    public void Pump(IAudioRenderer renderer, double realtimeSeconds)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var now = ToNanoseconds(realtimeSeconds);
        var gap = now - _lastPumpNanoseconds;
        if (_skipsNextGap || gap > MaxGapNanoseconds)
        {
            // Moving the origin by the gap leaves exactly the frames already taken due.
            _originNanoseconds += gap;
            _skipsNextGap = false;
        }

        _lastPumpNanoseconds = now;
        var due = FramesIn(now - _originNanoseconds);
        if (renderer.Quiet)
        {
            // No one hears the blocks and rendering them would change nothing: the frames are taken unrendered.
            _consumedFrames = Math.Max(_consumedFrames, due);
            return;
        }

        while (_consumedFrames < due)
        {
            var frames = (int)Math.Min(ChunkFrames, due - _consumedFrames);
            if (!renderer.TryPass(frames))
            {
                renderer.Render(_chunk.AsSpan(0, frames * 2));
            }

            _consumedFrames += frames;
        }
    }

    public void SkipUntilNextPump() => _skipsNextGap = true;

    public void Dispose()
    {
    }

    // Whole seconds apart from the rest: nanoseconds times the rate would pass the range of a long after some 53 hours
    // at 48 kHz, and the device would take no frame from then on.
    private long FramesIn(long nanoseconds) =>
        (nanoseconds / NanosecondsPerSecond * SampleRate) + (nanoseconds % NanosecondsPerSecond * SampleRate / NanosecondsPerSecond);

    private static long ToNanoseconds(double seconds) => (long)Math.Round(seconds * NanosecondsPerSecond);
}
