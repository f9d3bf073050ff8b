using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>
/// A voice mixed in device-sized blocks, where runs of frames mix in one pass, against the same voice mixed a frame at
/// a time, where every frame takes the checked path: the two must agree bit for bit across every edge a run can meet.
/// </summary>
public sealed class VoiceRunTests : IDisposable
{
    private const int OutputRate = 48000;
    private const int Block = 800;

    private readonly HeadlessHost _host = new();

    /// <summary>What a voice meets while it plays, at the output's rate and resampled, mono and stereo.</summary>
    private static readonly Dictionary<string, Setup> Setups = new()
    {
        ["ends inside a block"] = new(Frames: 1000),
        ["resampled mono ends inside a block"] = new(Frames: 1000, Rate: 44100, Channels: 1),
        ["wraps inside a block"] = new(Frames: 900, LoopStart: 200, LoopEnd: 700, Loops: true, Length: 3000),
        ["resampled wraps inside a block, analysed"] = new(Frames: 900, Rate: 22050, LoopStart: 150, LoopEnd: 610, Loops: true, Length: 3000, Analyzed: true),
        ["loops the whole cue, mono"] = new(Frames: 300, Channels: 1, Loops: true, Length: 2500),
        ["starts late"] = new(Frames: 2000, StartMs: 7),
        ["fade in ends inside a block"] = new(Frames: 4000, FadeIn: 500, Analyzed: true),
        ["fade out starts after a block and ends inside one"] = new(Frames: 4000, StopAfter: 900, FadeOut: 300),
        ["stops at once"] = new(Frames: 4000, StopAfter: 1000),
        ["streamed window edges"] = new(Frames: 3000, Window: 100, Analyzed: true),
        ["streamed window edges, resampled and looping"] = new(Frames: 2000, Rate: 44100, Window: 64, LoopStart: 300, LoopEnd: 1700, Loops: true, Length: 5000),
        ["streamed mono window of two frames"] = new(Frames: 600, Channels: 1, Window: 2),
        ["half-rate cue"] = new(Frames: 700, Rate: 24000, Analyzed: true),
    };

    public static TheoryData<string> Cases => [.. Setups.Keys];

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void MixingInBlocksSoundsAsMixingFrameByFrame(string name)
    {
        var setup = Setups[name];
        var (frameByFrame, frameVoice) = Mix(setup, block: 1);
        var (inBlocks, blockVoice) = Mix(setup, Block);

        Assert.Contains(frameByFrame.Mix.Select((value, i) => value != Background(i)), sounds => sounds);
        Assert.Equal(TestSamples.Bits(frameByFrame.Mix), TestSamples.Bits(inBlocks.Mix));
        Assert.Equal(TestSamples.Bits(frameByFrame.Analyzed), TestSamples.Bits(inBlocks.Analyzed));
        Assert.Equal((frameVoice.PlayedFrames, frameVoice.Finished), (blockVoice.PlayedFrames, blockVoice.Finished));
    }

    [Fact]
    public void AtTheOutputsRateABlockAddsEachSampleAtItsLevel()
    {
        var setup = new Setup(Frames: 2000);
        var (mixed, _) = Mix(setup, Block, gain: 0.25f);
        var samples = TestSamples.Noise(setup.Frames * 2);

        // Past the cue's end the mix keeps what it held.
        for (var i = 0; i < mixed.Mix.Length; i++)
        {
            Assert.Equal(Background(i) + (i < samples.Length ? samples[i] * 0.25f : 0f), mixed.Mix[i]);
        }
    }

    // What other voices already put into the mix, so a voice is seen to add to it.
    private static float Background(int index) => (index % 7) * 0.01f;

    private static (Rendered Output, Voice Voice) Mix(Setup setup, int block, float gain = 0.8f)
    {
        var samples = TestSamples.Noise(setup.Frames * setup.Channels);
        CueSamples held = setup.Window is { } window ? new WindowedSamples(samples, setup.Channels, window) : new CueSamples(samples, setup.Channels);
        var cue = new Cue("run", 1, "SE", setup.Rate, held, setup.LoopStart, setup.LoopEnd, []);
        var player = new AudioPlayer();
        using var analyzer = new FrequencyAnalyzer(8, 64);
        if (setup.Analyzed)
        {
            analyzer.AttachPlayer(player);
        }

        var voice = new Voice();
        voice.Begin(1, player, cue, setup.Loops, setup.StartMs, OutputRate, setup.FadeIn);
        voice.Gain = gain;
        var length = setup.Length ?? (setup.Frames * OutputRate / setup.Rate) + Block;
        var output = new Rendered(new float[length * 2], new float[length]);
        for (var i = 0; i < output.Mix.Length; i++)
        {
            output.Mix[i] = Background(i);
        }

        for (var frame = 0; frame < length;)
        {
            if (frame == setup.StopAfter)
            {
                voice.Stop(setup.FadeOut);
            }

            // A block never spans the stop, so both mixes stop the voice after the same frame.
            var end = Math.Min(frame + block, length);
            end = frame < setup.StopAfter ? Math.Min(end, setup.StopAfter) : end;
            player.BeginAnalyzedOutput(end - frame);
            voice.Render(output.Mix.AsSpan(frame * 2, (end - frame) * 2), 0);
            player.TakeAnalyzedOutput().CopyTo(output.Analyzed.AsSpan(frame));
            frame = end;
        }

        return (output, voice);
    }

    private sealed record Setup(
        int Frames,
        int Rate = OutputRate,
        int Channels = 2,
        long LoopStart = -1,
        long LoopEnd = -1,
        bool Loops = false,
        long StartMs = 0,
        float FadeIn = 0f,
        int StopAfter = -1,
        float FadeOut = 0f,
        int? Window = null,
        int? Length = null,
        bool Analyzed = false);

    private sealed record Rendered(float[] Mix, float[] Analyzed);
}
