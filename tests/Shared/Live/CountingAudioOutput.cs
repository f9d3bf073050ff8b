/*
 * Stands between the mixer and a null device: Pump keeps the mixer's renderer and hands the device
 * this object instead, so each Render the device makes is passed on and counted.
 */
using Engine.Audio;

namespace Tests.Shared.Live;

/// <summary>The null device's timing, counting every frame it takes from the mixer.</summary>
internal sealed class CountingAudioOutput(double startRealtimeSeconds) : IAudioOutput, IAudioRenderer
{
    private readonly NullAudioOutput _device = new(startRealtimeSeconds);
    private IAudioRenderer? _source;

    public long ConsumedFrames { get; private set; }

    public int SampleRate => _device.SampleRate;

    public int QueuedFrames => _device.QueuedFrames;

    public void Pump(IAudioRenderer renderer, double realtimeSeconds)
    {
        _source = renderer;
        _device.Pump(this, realtimeSeconds);
    }

    public void SkipUntilNextPump() => _device.SkipUntilNextPump();

    public void Render(Span<float> stereo)
    {
        _source!.Render(stereo);
        // The span interleaves left and right, so 1024 samples add 512 frames.
        ConsumedFrames += stereo.Length / 2;
    }

    public void Dispose() => _device.Dispose();
}
