using Engine.Audio;

namespace Game.Tests.View.Widgets.Movie;

/// <summary>A device on the engine's clock that keeps the loudest sample of what it took since the last <see cref="Reset"/>.</summary>
internal sealed class PeakAudioOutput(double startRealtimeSeconds) : IAudioOutput, IAudioRenderer
{
    private readonly NullAudioOutput _clock = new(startRealtimeSeconds);
    private IAudioRenderer? _source;

    public float Peak { get; private set; }

    public int SampleRate => _clock.SampleRate;

    public int QueuedFrames => 0;

    public void Pump(IAudioRenderer renderer, double realtimeSeconds)
    {
        _source = renderer;
        _clock.Pump(this, realtimeSeconds);
    }

    public void Render(Span<float> stereo)
    {
        _source!.Render(stereo);
        foreach (var sample in stereo)
        {
            Peak = MathF.Max(Peak, MathF.Abs(sample));
        }
    }

    public void Reset() => Peak = 0f;

    public void Dispose()
    {
    }
}
