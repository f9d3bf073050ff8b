/*
 * Renders one set-up of voices through the current mixer in two ways and compares the raw bits of
 * the samples and of the analysers' levels. Each set-up is a Case of Plays, which CueOf turns into
 * cues of repeatable noise. Mix then drives the players: Act applies what is due at a frame,
 * NextEvent cuts the block short of the next change, and the mixer renders that stretch. Mix
 * disposes its players and checks that no voice is left, because a test calls it twice on the same
 * mixer.
 */
using Engine.Audio;
using Engine.Hosting;

namespace Engine.Tests.Audio;

/// <summary>
/// The mixer with several voices, rendered in device-sized blocks, where voices next to each other whose frames are
/// aligned runs mix in one pass, against the same voices rendered a frame at a time, where every voice takes the
/// checked per-frame path: output and analysers must agree bit for bit while voices start, stop, fade and wrap.
/// </summary>
public sealed class VoiceGroupTests : IDisposable
{
    private const int OutputRate = 48000;

    /// <summary>
    /// Plain lasts 3000 frames, so it can end inside a case. Long lasts 9000, more than the longest
    /// case's 7000, so a voice playing it ends only when it is stopped or its player is disposed.
    /// </summary>
    private static readonly Sound Plain = new(Frames: 3000);
    private static readonly Sound Long = new(Frames: 9000, Seed: 7);

    /// <summary>Voices in start order, each with what happens to it and when.</summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["two voices through whole blocks"] = new(4000, [new(Long), new(Long, Volume: 0.5f)]),
        ["seven voices starting and stopping inside runs"] = new(6000,
        [
            new(Plain), new(Plain, At: 130), new(Long, At: 130, StopAt: 2500), new(Plain, At: 801), new(Long, At: 1599),
            new(Plain, At: 2000, StartMs: 11), new(Long, At: 3333, StopAt: 4100),
        ]),
        ["aligned voices around a resampled mono one"] = new(5000,
            [new(Long), new(new Sound(Frames: 4000, Rate: 44100, Channels: 1), At: 20), new(Long, At: 40), new(Long, At: 60)]),
        ["aligned voices around a mono one at the output's rate"] = new(4000,
            [new(Long), new(new Sound(Frames: 3500, Channels: 1)), new(Long, Volume: 0.3f)]),
        ["a looping voice wraps while others play on"] = new(7000,
            [new(Long), new(new Sound(Frames: 900, LoopStart: 100, LoopEnd: 650), Loops: true), new(Long, At: 5)]),
        ["a whole looping cue shorter than a block"] = new(5000, [new(new Sound(Frames: 300), Loops: true), new(Long)]),
        ["fades in and out beside steady voices"] = new(6000,
            [new(Long), new(Long, At: 100, StopAt: 2900, FadeInMs: 10, FadeOutMs: 20), new(Long, At: 150), new(Long, At: 1000, FadeInMs: 50)]),
        ["streamed windows beside voices in memory"] = new(5000,
            [new(new Sound(Frames: 6000, Window: 300)), new(Long), new(new Sound(Frames: 6000, Window: 1000, Seed: 3), At: 77), new(Long)]),
        ["a paused voice among steady ones"] = new(5000,
            [new(Long), new(Long, PauseAt: 900, ResumeAt: 2222), new(Long)]),
        ["an analysed voice among aligned ones"] = new(4000,
            [new(Long), new(Long, Analyzed: true), new(Long), new(Long, At: 10)]),
        ["voices starting after silence and ending before the end"] = new(5000,
            [new(Plain, At: 1000), new(Plain, At: 1000), new(Long, At: 1500, StopAt: 3000)]),
        ["a category control changing and cleared"] = new(6000,
            [new(Long with { Controls = ["Level"] }), new(Long), new(Long with { Controls = ["Level"] }, At: 300)],
            ControlAt: 1234, ClearAt: 3456),
    };

    private readonly HeadlessHost _host = new();

    /// <summary>Every case in the blocks a frame of 60 Hz takes and in the null device's largest.</summary>
    public static TheoryData<string, int> Mixes
    {
        get
        {
            var mixes = new TheoryData<string, int>();
            foreach (var name in Cases.Keys)
            {
                mixes.Add(name, 800);
                mixes.Add(name, 4096);
            }

            return mixes;
        }
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Mixes))]
    public void MixingVoicesTogetherSoundsAsMixingThemFrameByFrame(string name, int block)
    {
        var setup = Cases[name];
        // A block of one frame gives no run longer than a frame, so this mix is the reference for
        // the other.
        var frameByFrame = Mix(setup, block: 1);
        var inBlocks = Mix(setup, block);

        // Two silent mixes would also agree, so the reference has to hold some sound before the
        // comparison means anything.
        Assert.Contains(frameByFrame.Output, value => value != 0f);
        Assert.Equal(TestSamples.Bits(frameByFrame.Output), TestSamples.Bits(inBlocks.Output));
        Assert.Equal(TestSamples.Bits(frameByFrame.Levels), TestSamples.Bits(inBlocks.Levels));
    }

    /// <summary>A device hands back the block it played: what it held is never heard, whichever voices begin the mix.</summary>
    [Theory]
    [MemberData(nameof(Mixes))]
    public void ABlockStillHoldingTheLastOneMixesAsACleared(string name, int block)
    {
        var setup = Cases[name];
        var cleared = Mix(setup, block);
        var held = Mix(setup, block, held: true);

        Assert.Equal(TestSamples.Bits(cleared.Output), TestSamples.Bits(held.Output));
        Assert.Equal(TestSamples.Bits(cleared.Levels), TestSamples.Bits(held.Levels));
    }

    [Fact]
    public void TwoAlignedVoicesAddEachSampleAtItsLevel()
    {
        // Equal bits in two mixes would not show that both are right, so this test works out the
        // samples itself. Both voices start at frame 0 at the output's rate, which makes output
        // sample i the sum of sample i of each cue. The 4000 samples compared stay well within the
        // 18000 each cue holds.
        var setup = new Case(2000, [new(Long, Volume: 0.25f), new(Long with { Seed = 9 }, Volume: 0.5f)]);
        var mixed = Mix(setup, block: 800).Output;
        var first = TestSamples.Noise(Long.Frames * 2, Long.Seed);
        var second = TestSamples.Noise(Long.Frames * 2, 9);
        for (var i = 0; i < mixed.Length; i++)
        {
            // The comparison has no tolerance, so the mixer must scale each sample first and then
            // add, with the same float rounding as this expression.
            Assert.Equal((first[i] * 0.25f) + (second[i] * 0.5f), mixed[i]);
        }
    }

    /// <summary>
    /// Frames counts per channel, so the noise holds Frames times Channels values. A Window selects
    /// samples held a few frames at a time, and without one the whole cue stays in memory. All cues
    /// go into category "SE", the one Act sets the control on.
    /// </summary>
    private static Cue CueOf(Sound sound, int id)
    {
        var samples = TestSamples.Noise(sound.Frames * sound.Channels, sound.Seed);
        CueSamples held = sound.Window is { } window ? new WindowedSamples(samples, sound.Channels, window) : new CueSamples(samples, sound.Channels);
        return new Cue($"cue{id}", id, "SE", sound.Rate, held, sound.LoopStart, sound.LoopEnd, sound.Controls ?? []);
    }

    // Every voice acts at the start of a block, so both mixes change it after the same frame.
    // Held: each block is rendered over samples left in it, as a device's buffer holds the block played before.
    private static Rendered Mix(Case setup, int block, bool held = false)
    {
        var mixer = AudioContext.Current.Mixer;
        var cues = setup.Plays.Select((play, i) => CueOf(play.Sound, i + 1)).ToArray();
        var sheet = new CueSheet(cues);
        var players = new AudioPlayer[setup.Plays.Length];
        var analyzers = new List<FrequencyAnalyzer>();
        for (var i = 0; i < players.Length; i++)
        {
            var play = setup.Plays[i];
            players[i] = new AudioPlayer();
            players[i].SetCue(sheet, cues[i].Name);
            players[i].SetLoop(play.Loops);
            players[i].SetStartTime(play.StartMs);
            players[i].SetVolume(play.Volume);
            if (play.FadeInMs > 0 || play.FadeOutMs > 0)
            {
                players[i].AttachFader();
                players[i].SetFadeInTime(play.FadeInMs);
                players[i].SetFadeOutTime(play.FadeOutMs);
            }

            if (play.Analyzed)
            {
                var analyzer = new FrequencyAnalyzer(8, 256);
                analyzer.AttachPlayer(players[i]);
                analyzers.Add(analyzer);
            }
        }

        var output = new float[setup.Frames * 2];
        for (var frame = 0; frame < setup.Frames;)
        {
            Act(setup, players, frame);
            var end = Math.Min(frame + block, setup.Frames);
            // Cuts the block at the next event so that Act sees that exact frame. With blocks of
            // 800 and seven voices, the first stretches are 0 to 130, 130 to 801 and 801 to 1599,
            // not 0 to 800 and onwards.
            end = Math.Min(end, NextEvent(setup, frame));
            var into = output.AsSpan(frame * 2, (end - frame) * 2);
            if (held)
            {
                // The fill is not zero, so any sample the mixer added to instead of overwriting or
                // clearing would differ from the mix over a zeroed array.
                into.Fill(-0.625f);
            }

            mixer.Render(into);
            frame = end;
        }

        // Eight levels for each analysed play, in play order, and an empty array when the case has
        // none. They are read before the players are disposed.
        var levels = new float[8 * analyzers.Count];
        for (var i = 0; i < analyzers.Count; i++)
        {
            var read = new float[8];
            analyzers[i].GetSpectrumLevels(read);
            read.CopyTo(levels, i * 8);
            analyzers[i].Dispose();
        }

        Array.ForEach(players, static player => player.Dispose());
        // Runs for every case, attached or not, so that a category control set in this mix cannot
        // alter the next one.
        AudioEngine.DetachBusSetting();
        Assert.Equal(0, mixer.VoiceCount);
        return new Rendered(output, levels);
    }

    /// <summary>
    /// Tests for equality with the frame, so an event takes effect only if a block begins on it,
    /// which Mix ensures through NextEvent. A null time equals no frame and never fires. Players
    /// are visited in play order, so voices due at the same frame start in the order the case lists
    /// them.
    /// </summary>
    private static void Act(Case setup, AudioPlayer[] players, int frame)
    {
        for (var i = 0; i < players.Length; i++)
        {
            var play = setup.Plays[i];
            if (frame == play.At)
            {
                players[i].Start();
            }

            if (frame == play.StopAt)
            {
                players[i].Stop();
            }

            if (frame == play.PauseAt)
            {
                players[i].Pause();
            }

            if (frame == play.ResumeAt)
            {
                players[i].Resume(ResumeMode.PausedPlayback);
            }
        }

        // The control comes after the players' own changes at the same frame. Only cues listing
        // "Level" name this control, so the case mixes voices that do with one that does not.
        if (frame == setup.ControlAt)
        {
            AudioEngine.AttachBusSetting("bus");
            AudioEngine.SetCategoryParamControl("SE", "Level", 0.375f);
        }

        if (frame == setup.ClearAt)
        {
            AudioEngine.DetachBusSetting();
        }
    }

    /// <summary>
    /// Finds the nearest event strictly after the frame. Returning the frame itself would give an
    /// empty block and Mix would never advance. Comparisons with null are false, so absent events
    /// drop out, and int.MaxValue comes back when nothing is left, which leaves the block at its
    /// full size.
    /// </summary>
    private static int NextEvent(Case setup, int frame)
    {
        var next = int.MaxValue;
        foreach (var at in setup.Plays.SelectMany(static play => new int?[] { play.At, play.StopAt, play.PauseAt, play.ResumeAt }).Append(setup.ControlAt).Append(setup.ClearAt))
        {
            if (at > frame && at < next)
            {
                next = at.Value;
            }
        }

        return next;
    }

    /// <summary>
    /// Frames and loop points count in the cue's own rate, not the output's: 4000 frames at 44100
    /// last about 4354 output frames. The seed lets voices sound different, so swapped voices would
    /// show.
    /// </summary>
    private sealed record Sound(int Frames, int Rate = OutputRate, int Channels = 2, long LoopStart = -1, long LoopEnd = -1, int? Window = null, string[]? Controls = null, uint Seed = 12345u);

    /// <summary>
    /// At, StopAt, PauseAt and ResumeAt are output frames counted from the start of the mix, while
    /// StartMs and the fades are in milliseconds. A fader is attached only if one of the fades is
    /// above zero.
    /// </summary>
    private sealed record Play(
        Sound Sound,
        int At = 0,
        int? StopAt = null,
        bool Loops = false,
        long StartMs = 0,
        int FadeInMs = 0,
        int FadeOutMs = 0,
        float Volume = 1f,
        bool Analyzed = false,
        int? PauseAt = null,
        int? ResumeAt = null);

    private sealed record Case(int Frames, Play[] Plays, int? ControlAt = null, int? ClearAt = null);

    /// <summary>
    /// Output holds two interleaved samples for each frame.
    /// </summary>
    private sealed record Rendered(float[] Output, float[] Levels);
}
