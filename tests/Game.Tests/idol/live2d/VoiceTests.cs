/*
 * Plays voice lines on a demo idol and checks the start and end events and the mouth that follows
 * the loudness. Real test sounds run through the sound system, but the lip sync reads its loudness
 * from _output, which a test sets by hand. Speak must come before Feed, since the lip sync reads
 * that loudness only while a line plays. Feed and UpdateLipSync choose a command, and stepping the
 * host's frames then lets the mouth's animation run. The events are kept as text in _events, so
 * their order and number can be compared.
 */
using Game.Tests.Core.Sound;
using Game.Tests.State;
using Tolvane.DM;
using Tolvane.View.Live2D;

namespace Game.Tests.Idol.Live2D;

/// <summary>
/// The voice of a demo idol on frames of 1/60 s: lines of one-second test voices, their start and end events, and
/// the lip sync over a scripted loudness with silence 0.5, sampling 0.1 and full opening from 0.7 (full size 1, half 0.5).
/// </summary>
public sealed class VoiceTests : ClientStateTest
{
    private const float Silence = 0.5f;
    /// <summary>
    /// 240 frames are 4 s, enough for a one-second voice and its half-second end delay.
    /// </summary>
    private const int FrameBudget = 240;

    private readonly TestIdols.ScriptedOutput _output = new();
    private readonly List<string> _events = [];
    private readonly IdolModel _model;
    private readonly Voice _voice;

    public VoiceTests()
    {
        TestIdols.Prepare(Db);
        _model = TestIdols.Build();
        _voice = new Voice(_model, new LipSyncConfig(1f, Silence, 0.1f, 0.7f, 1f, 0.5f)) { Player = _output };
        // With a ratio of 1 the model's parameter equals the lip size, so a half opening reads as
        // 0.5.
        _voice.SetMouthSizeRatio(1f);
        _voice.SetMouthAnimationEnabled(true, false);
        _voice.OnVoiceStart += cue => _events.Add($"start {cue?.CueName}");
        _voice.OnVoiceEnd += cue => _events.Add($"end {cue?.CueName}");
    }

    /// <summary>
    /// Reads the value written to the model, not the state machine's own size, so the ratio is
    /// included.
    /// </summary>
    private float Mouth => _model.ParametersDict[Voice.MouthParameter].Value;

    /// <summary>
    /// The third level of a row decides the expected command; the first two become the samples it
    /// is judged against.
    /// </summary>
    public static TheoryData<float[], LipCommand, LipState> Loudness => new()
    {
        // Samples 0.5 and 0.6 still rising: under the full line a half opening, over it a full one.
        { [0.5f, 0.6f, 0.8f], LipCommand.ToFull, LipState.FullOpen },
        { [0.5f, 0.6f, 0.65f], LipCommand.ToHalf, LipState.HalfOpen },

        // Falling and still falling under the full line: half open.
        { [0.9f, 0.8f, 0.65f], LipCommand.ToHalf, LipState.HalfOpen },

        // Falling, then rising by more than the sampling threshold: forced on, so the open mouth flaps and ends full.
        { [0.9f, 0.6f, 0.8f], LipCommand.ToFull, LipState.FullOpen },
    };

    [Theory]
    [MemberData(nameof(Loudness))]
    public void TheLoudnessAgainstTheTwoSamplesBeforeGivesTheMouthsCommand(float[] levels, LipCommand command, LipState state)
    {
        Speak();
        foreach (var level in levels)
        {
            _output.Level = level;
            _voice.UpdateLipSync();
        }

        // The levels are fed with no frames between them, so these 15 frames (a quarter second)
        // let the commanded animation end before the state is read.
        Host.StepFrames(15);
        Assert.Equal((command, state), (_voice.LipSyncMachine.LastCommand, _voice.LipSyncMachine.CurrentState));
    }

    [Fact]
    public void SilenceClosesTheMouthByForceAndResetsTheSamples()
    {
        Speak();
        Feed(0.6f, 0.8f);
        Host.StepFrames(12);
        Assert.Equal(LipState.FullOpen, _voice.LipSyncMachine.CurrentState);

        // One level under the silence of 0.5 is enough to close the mouth. The samples go back to
        // 0 and 0.5, so the next sound is not judged against the old 0.6 and 0.8.
        Feed(0.3f);
        Host.StepFrames(12);

        Assert.Equal((LipCommand.ToClose, LipState.Close), (_voice.LipSyncMachine.LastCommand, _voice.LipSyncMachine.CurrentState));
        Assert.Equal((0f, Silence), _voice.SpectrumSamples);
        Assert.Equal(0f, Mouth, 3);
    }

    [Fact]
    public void TwoUnforcedHalfCommandsInARowStartOneAnimation()
    {
        Speak();
        Feed(0.55f, 0.6f);
        // Three frames are 50 ms, which leaves the mouth part-way open; the range check below
        // proves that the second command arrived during the first animation.
        Host.StepFrames(3);
        var opening = Mouth;

        // Falling under the full line asks for a half opening again; a second animation would flap to full.
        Feed(0.58f);
        Host.StepFrames(12);

        Assert.Equal(LipState.HalfOpen, _voice.LipSyncMachine.CurrentState);
        Assert.InRange(opening, 0.01f, 0.49f);
        Assert.Equal(0.5f, Mouth, 3);
    }

    [Fact]
    public void ASmallRiseAfterAFallKeepsTheSamples()
    {
        Speak();
        Feed(0.9f, 0.6f);
        var before = _voice.SpectrumSamples;

        // The rise from 0.6 to 0.65 is 0.05, under the sampling threshold of 0.1, so the level is
        // dropped and the pair stays 0.9 and 0.6.
        Feed(0.65f);

        Assert.Equal(before, _voice.SpectrumSamples);
        Assert.Equal((0.9f, 0.6f), before);
    }

    [Fact]
    public void WithoutLipSyncTheMouthIsTheRatioTimesTheMotionsCurve()
    {
        _voice.SetMouthAnimationEnabled(false, true);
        _voice.SetMouthSizeRatio(0.5f);
        _voice.ApplyAnimationValue(0.8f);

        _voice.UpdateLipSync();

        // The ratio scales only what reaches the model: 0.5 × 0.8 = 0.4, while the machine keeps
        // the unscaled 0.8.
        Assert.Equal(0.4f, Mouth, 5);
        Assert.Equal(0.8f, _voice.LipSyncMachine.CurrentLipSize, 5);
    }

    [Fact]
    public void ALineWithAnEndDelayEndsHalfASecondAfterItsSound()
    {
        var line = Line(SoundTestContent.BelrinVoice, 500);
        _voice.Play(new VoiceEvent(line));
        // SoundCueInfo turns null once the sound has ended, so the condition falls back to a cue
        // made from the name.
        Host.RunUntil(() => !Tolvane.Sound.Instance.IsPlaying(_voice.SoundCueInfo ?? SoundCueInfo.WendrelCreate(SoundTestContent.BelrinVoice)), FrameBudget, "the voice's sound ending");
        var soundEnd = Host.ElapsedMilliseconds;

        Host.RunUntil(() => _events.Count == 2, FrameBudget, "the delayed end");

        // The wait is checked frame by frame, and a frame lasts about 17 ms, so 20 ms of slack
        // covers one frame.
        Assert.InRange(Host.ElapsedMilliseconds - soundEnd, 500 - 20, 500 + 20);
        Assert.Equal([$"start {SoundTestContent.BelrinVoice}", $"end {SoundTestContent.BelrinVoice}"], _events);
    }

    [Fact]
    public void AStopWhileTheEndIsDelayedEndsTheLineAtOnceAndOnce()
    {
        _voice.Play(new VoiceEvent(Line(SoundTestContent.BelrinVoice, 500)));
        // A null cue with only the start event raised marks the gap between the sound's end and
        // the delayed end event.
        Host.RunUntil(() => _voice.SoundCueInfo is null, FrameBudget, "the voice's sound ending");
        Assert.Single(_events);

        _voice.StopCurrentVoice();
        Assert.Equal(2, _events.Count);
        // A second is twice the delay, so a pending end that survived the stop would have raised a
        // third event by now.
        Host.Advance(1000);

        Assert.Equal(2, _events.Count);
    }

    [Fact]
    public void ADisabledVoiceStartsAndEndsAtOnceWithoutSound()
    {
        _voice.EnableVoice = false;

        _voice.Play(new VoiceEvent(Line(SoundTestContent.BelrinVoice, 0)));

        // No frame has been stepped since Play, so both events were raised inside that call.
        Assert.Equal([$"start {SoundTestContent.BelrinVoice}", $"end {SoundTestContent.BelrinVoice}"], _events);
        Assert.False(Tolvane.Sound.Instance.IsPlaying(SoundCueInfo.WendrelCreate(SoundTestContent.BelrinVoice)));
        Assert.Null(_voice.SoundCueInfo);
    }

    [Fact]
    public void ALineWhoseCueCannotStartEndsAtOnceAndOnlyOnce()
    {
        const string Missing = "vox_belrin_999999";

        _voice.Play(new VoiceEvent(Line(Missing, 0)));
        // The extra second would reveal a second end event raised later.
        Host.Advance(1000);

        Assert.Equal([$"start {Missing}", $"end {Missing}"], _events);
        Assert.Null(_voice.SoundCueInfo);
    }

    private static VoiceMotion Line(string cue, int endDelay)
    {
        // The line has no motion patterns, so only the voice and its delay in milliseconds matter.
        var line = TestIdols.VoiceMotion(cue);
        line.VoiceEndDelay = endDelay;
        return line;
    }

    // A line plays, so the lip sync reads the scripted loudness.
    private void Speak() => _voice.Play(new VoiceEvent(TestIdols.VoiceMotion(SoundTestContent.BelrinVoice)));

    private void Feed(params float[] levels)
    {
        foreach (var level in levels)
        {
            _output.Level = level;
            _voice.UpdateLipSync();
        }
    }
}
