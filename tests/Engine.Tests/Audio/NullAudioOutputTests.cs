/*
 * Checks how many frames NullAudioOutput takes from a renderer for given clock readings, at 48,000
 * a second, and when it lets them go unrendered. CountingRenderer takes the mixer's place and
 * counts what it was asked to render or to pass, so the totals can be compared exactly. One theory
 * turns to the real mixer instead and asks when it reports itself quiet, the state that lets the
 * device skip rendering.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class NullAudioOutputTests
{
    /// <summary>
    /// 7200 pumps of a sixtieth of a second make 120 s, or 5,760,000 frames. Pumps of 0.1 ms are
    /// worth 4.8 frames each, so the fractions must carry over for ten of them to give 48.
    /// </summary>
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

    /// <summary>
    /// A gap of exactly the bound, one second, is taken whole. A millisecond more and the entire
    /// gap is dropped, not cut down to the bound, which leaves the 4,800 frames of the next 0.1 s.
    /// </summary>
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

    /// <summary>
    /// Each pump covers 20 ms, or 960 frames, so the expected count is 960 for each pump that is
    /// not quiet.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, false, false }, 2880)]
    [InlineData(new[] { true, true, false }, 960)]
    [InlineData(new[] { false, true, false }, 1920)]
    [InlineData(new[] { true, true, true }, 0)]
    public void FramesDueWhileTheRendererIsQuietAreTakenUnrendered(bool[] quiet, long expected)
    {
        var output = new NullAudioOutput(0);
        var counter = new CountingRenderer();
        for (var i = 0; i < quiet.Length; i++)
        {
            counter.Quiet = quiet[i];
            output.Pump(counter, (i + 1) * 0.02);
        }

        // The frames let go while quiet never come due again: the loud pumps render exactly their own share.
        Assert.Equal(expected, counter.Frames);
    }

    [Fact]
    public void ADeviceRunningForDaysStillTakesItsFramesToTheSample()
    {
        var output = new NullAudioOutput(0);
        var counter = new CountingRenderer { Quiet = true };
        // 216,000 seconds, or 60 hours, come to more than ten billion frames, far beyond the range
        // of an int.
        const int Seconds = 60 * 60 * 60;
        for (var second = 1; second <= Seconds; second++)
        {
            output.Pump(counter, second);
        }

        counter.Quiet = false;
        // 0.125 has an exact binary form, so the 6,000 frames due leave no rounding to hide a
        // drift behind.
        output.Pump(counter, Seconds + 0.125);
        Assert.Equal(6_000, counter.Frames);
    }

    /// <summary>
    /// 20 ms are 960 frames. They go either to Render or to TryPass, and a pass that is accepted
    /// must not be rendered as well.
    /// </summary>
    [Theory]
    [InlineData(false, 960, 0)]
    [InlineData(true, 0, 960)]
    public void FramesTheRendererPassesUnheardAreNotRendered(bool passes, long rendered, long passed)
    {
        var output = new NullAudioOutput(0);
        var counter = new CountingRenderer { Passes = passes };
        output.Pump(counter, 0.02);
        Assert.Equal((rendered, passed), (counter.Frames, counter.Passed));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Listener
    {
        None,
        Voice,
        PausedVoice,
        Analyser,
        Tap,
    }

    [Theory]
    [InlineData(Listener.None, true)]
    [InlineData(Listener.Voice, false)]
    [InlineData(Listener.PausedVoice, true)]
    [InlineData(Listener.Analyser, false)]
    [InlineData(Listener.Tap, false)]
    public void TheMixerIsQuietOnlyWhenABlockWouldBeSilenceNoOneHears(Listener listener, bool quiet)
    {
        using var scene = new AudioScene();
        var mixer = AudioContext.Current.Mixer;
        var player = scene.Player(AudioTestContent.LoopCue);
        switch (listener)
        {
            case Listener.Voice:
                player.Start();
                break;
            case Listener.PausedVoice:
                player.Start();
                // This pauses the whole mixer and not the one playback, which stays started.
                mixer.Paused = true;
                break;
            case Listener.Analyser:
                mixer.Analyze(player);
                break;
            case Listener.Tap:
                AudioEngine.AddOutputTap(new SilentTap());
                break;
        }

        Assert.Equal(quiet, mixer.Quiet);
    }

    private sealed class CountingRenderer : IAudioRenderer
    {
        public long Frames { get; private set; }

        public long Passed { get; private set; }

        public bool Quiet { get; set; }

        public bool Passes { get; init; }

        /// <summary>
        /// The samples are interleaved, two floats to a frame.
        /// </summary>
        public void Render(Span<float> stereo) => Frames += stereo.Length / 2;

        public bool TryPass(int frames)
        {
            Passed += Passes ? frames : 0;
            return Passes;
        }
    }

    private sealed class SilentTap : IAudioOutputTap
    {
        public void Heard(ReadOnlySpan<float> stereo)
        {
        }
    }
}
