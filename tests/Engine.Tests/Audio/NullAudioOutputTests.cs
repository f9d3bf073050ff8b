using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class NullAudioOutputTests
{
    [Theory]
    [InlineData(1000.0 / 60, 7200, 5_760_000)]
    [InlineData(0.1, 10, 48)]
    [InlineData(100.0, 7, 33_600)]
    public void FramesTakenFollowTheClockToTheSample(double frameMs, int frames, long expected)
    {
        var output = new NullAudioOutput(0);
        var counter = new CountingRenderer();
        var now = 0.0;
        for (var i = 0; i < frames; i++)
        {
            now += frameMs / 1000;
            output.Pump(counter, now);
        }

        Assert.Equal(expected, counter.Frames);
    }

    [Theory]
    [InlineData(NullAudioOutput.MaxGapSeconds, 48_000 + 4_800)]
    [InlineData(NullAudioOutput.MaxGapSeconds + 0.001, 4_800)]
    public void AStretchWithoutPumpsLongerThanTheBoundIsNotTaken(double gapSeconds, long expected)
    {
        var output = new NullAudioOutput(0);
        var counter = new CountingRenderer();
        output.Pump(counter, gapSeconds);
        output.Pump(counter, gapSeconds + 0.1);
        Assert.Equal(expected, counter.Frames);
    }

    private sealed class CountingRenderer : IAudioRenderer
    {
        public long Frames { get; private set; }

        public void Render(Span<float> stereo) => Frames += stereo.Length / 2;
    }
}
