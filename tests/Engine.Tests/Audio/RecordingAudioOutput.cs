using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A device on the engine's clock that counts and keeps every frame it took, and fails when told to.</summary>
/// <param name="startRealtimeSeconds">The engine's real time at which the device starts.</param>
/// <param name="keepsFrames">False only counts the frames, for long runs.</param>
internal sealed class RecordingAudioOutput(double startRealtimeSeconds, bool keepsFrames = true) : IAudioOutput, IAudioRenderer
{
    private readonly NullAudioOutput _clock = new(startRealtimeSeconds);
    private IAudioRenderer? _source;

    public List<float> Frames { get; } = [];

    public long ConsumedFrames { get; private set; }

    public bool Fails { get; set; }

    public bool Disposed { get; private set; }

    public int SampleRate => _clock.SampleRate;

    /// <summary>Frames the device says it still holds, not yet heard.</summary>
    public int QueuedFrames { get; set; }

    public void Pump(IAudioRenderer renderer, double realtimeSeconds)
    {
        if (Fails)
        {
            throw new AudioOutputException("The test device went away.");
        }

        _source = renderer;
        _clock.Pump(this, realtimeSeconds);
    }

    public void SkipUntilNextPump() => _clock.SkipUntilNextPump();

    public void Render(Span<float> stereo)
    {
        _source!.Render(stereo);
        ConsumedFrames += stereo.Length / 2;
        if (keepsFrames)
        {
            Frames.AddRange(stereo);
        }
    }

    /// <summary>Root-mean-square level of the left channel between two times.</summary>
    public double Level(int fromMs, int toMs)
    {
        var from = fromMs * SampleRate / 1000;
        var to = toMs * SampleRate / 1000;
        var sum = 0.0;
        for (var frame = from; frame < to; frame++)
        {
            sum += Frames[frame * 2] * Frames[frame * 2];
        }

        return Math.Sqrt(sum / (to - from));
    }

    public void Dispose() => Disposed = true;
}
