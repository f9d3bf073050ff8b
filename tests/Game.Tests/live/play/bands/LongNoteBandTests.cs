/*
 * Drives one long note through a headless live and checks the state, colour and pooling of its
 * band. A test begins the chart, enters the live, runs the music to a chosen time and then presses
 * or lifts a pointer on lane 16. The band is looked up from the note's head or tail command while
 * it is active, and the reference is kept so that it can still be examined after it has gone back
 * to the pool. Values that later frames would change are copied into locals before the run goes
 * on.
 */
using ContentBuilder.BuiltIn.LivePerformance;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Play.Bands;

/// <summary>
/// The band of one long note on lane 16, played headless with the built-in band:
/// <code>
///  chart  lane  note
///  4200   16    long head   pressed after 4192 (or not at all)
///  5400   16    long tail   released early, at 5000, then pressed again (saved) or not (lost), or held past 5392
/// </code>
/// </summary>
public sealed class LongNoteBandTests() : LiveSceneTest(withServer: false)
{
    /// <summary>
    /// Head and Tail lie 8 ms before the chart's taps at 4200 and 5400. Release leaves 392 ms
    /// before Tail, so a lift there is an early one.
    /// </summary>
    private const int Head = 4192;
    private const int Tail = 5392;
    private const int Release = 5000;

    /// <summary>
    /// The head's LongDuration has to match the distance to the tail: 5400 - 4200 = 1200.
    /// </summary>
    private static readonly Wire[] Chart =
    [
        new() { TapTime = 4200, TrackIndex = 16, IsLongHead = true, LongDuration = 1200, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 5400, TrackIndex = 16, IsLongTail = true, SkillNoteType = LiveSkillNoteType.Common },
    ];

    /// <summary>
    /// The commands stand in chart order, so index 0 is the head and index 1 the tail.
    /// </summary>
    private static NoteCommand HeadCommand => Player.NoteCommands[0];

    private static NoteCommand TailCommand => Player.NoteCommands[1];

    private static LongNoteBandManager Bands => Player.LongNoteBandManager!;

    [Fact]
    public void AHeldLongNotePinsItsHeadToTheCapturerInTheActiveColoursAndEndsWhenItsTailIsPosted()
    {
        Begin(Chart, 10_000);
        Enter();
        // Here the band is already on its way but not pressed, which gives the Playing state to
        // compare with the held one.
        RunToMusicTime(Head - 300);
        var band = Bands.BandOf(HeadCommand)!;
        var playing = (band.State, band.Line!.StartColor);

        RunToMusicTime(Head);
        Press();
        Step(3);
        var capturer = Player.NoteCapturers[16].Transform.Position;
        var held = (band.State, band.Line.StartColor, band.HeadPosition);
        RunToMusicTime(Tail - 100);
        // While the note is held, the same band is found under both of its commands.
        Assert.Same(band, Bands.BandOf(TailCommand));
        // 5412 is past the tail's tap at 5400 with the pointer still down, so the tail is posted
        // from the hold and the lift comes after it.
        RunToMusicTime(Tail + 20);
        Lift();

        Assert.Equal((LongNoteBand.LongNoteEffectState.Playing, LongNoteBandFamily.StartColorNormal), playing);
        Assert.Equal((LongNoteBand.LongNoteEffectState.Tapping, LongNoteBandFamily.StartColorActive, capturer), held);
        Assert.Empty(Bands.ActiveBands);
        Assert.False(band.IsActive);
        Assert.Equal(LongNoteBand.LongNoteEffectState.Standby, band.State);
    }

    [Fact]
    public void AHeldBandCarriesOneEffectThatAPauseHoldsAndTheResumeLetsRunOn()
    {
        Begin(Chart, 10_000);
        Enter();
        RunToMusicTime(Head);
        Press();
        Step(3);
        // Assert.Single also counts inactive children, so a second effect left switched off on the
        // band would fail here.
        var effect = Assert.Single(Bands.BandOf(HeadCommand)!.SceneObject.GetComponentsInChildren<AnimatorController>(includeInactive: true)).Animator!;

        Player.Pause();
        // The speed is copied before the resume because the animator is a live object and would
        // read 1 afterwards.
        var paused = effect.Speed;
        Player.Resume();

        Assert.Equal((0f, 1f), (paused, effect.Speed));
    }

    [Fact]
    public void ReleasingFadesTheBandOverTheSavingTimeAndPressingAgainBringsItBack()
    {
        Begin(Chart, 10_000);
        Enter();
        RunToMusicTime(Head);
        Press();
        RunToMusicTime(Release);
        Lift();
        var band = Bands.BandOf(HeadCommand)!;
        // With the frame stepped inside Lift this makes seven frames of fading, enough to leave
        // full strength but not to lose the note.
        Step(6);
        var fading = (band.IsAttenuating, band.AttenuationFactor, band.Line!.StartColor.A);

        Press();
        Step(2);

        Assert.True(fading.IsAttenuating);
        Assert.InRange(fading.AttenuationFactor, 0.15f, 0.999f);
        // The fade scales only the active colour's own alpha: a factor of 0.5 would leave half of
        // it.
        Assert.Equal(LongNoteBandFamily.StartColorActive.A * fading.AttenuationFactor, fading.A, 3);
        Assert.False(band.IsAttenuating);
        Assert.Equal(LongNoteBandFamily.StartColorActive, band.Line.StartColor);
    }

    [Fact]
    public void ALongNoteReleasedForGoodEndsItsBandWhenTheTailIsSettled()
    {
        Begin(Chart, 10_000);
        Enter();
        RunToMusicTime(Head);
        Press();
        RunToMusicTime(Release);
        Lift();
        var band = Bands.BandOf(HeadCommand)!;

        Host.RunUntil(() => Player.NoteCommandResults.ContainsKey(TailCommand), 600, "the tail's result");
        // The band is checked one frame after the tail's result appears, which leaves the band
        // manager a frame to end it.
        Step(1);

        Assert.False(band.IsActive);
        Assert.Empty(Bands.ActiveBands);
    }

    [Fact]
    public void AnUntouchedHeadEndsItsBandWhenItIsPostedAsAMiss()
    {
        Begin(Chart, 10_000);
        Enter();
        RunToMusicTime(Head - 100);
        var band = Bands.BandOf(HeadCommand)!;

        Host.RunUntil(() => Player.NoteCommandResults.ContainsKey(HeadCommand), 600, "the head's result");

        Assert.Equal(LiveTapAccuracy.Miss, Player.NoteCommandResults[HeadCommand].Accuracy);
        Assert.False(band.IsActive);
        // The missed head takes the whole note with it: no band is left or started for the tail.
        Assert.Null(Bands.BandOf(TailCommand));
    }

    [Fact]
    public void ASeekReturnsEveryBandToThePoolOnce()
    {
        // Reports are collected from before the live begins, so that a refused return to the pool
        // shows up in the messages checked below.
        var reports = StartCrashReports();
        Begin(Chart, 10_000);
        Enter();
        RunToMusicTime(Head);
        Press();
        RunToMusicTime(Tail - 100);
        var band = Bands.BandOf(HeadCommand)!;

        // Held to near its tail, the band stands under its head and its tail: a second return would be refused and reported.
        Assert.Same(band, Bands.BandOf(TailCommand));
        Bands.SeekEventHandler(this, new Tolvane.Event.SingleEventArgs<int>(0));

        var pool = Player.NoteGroupContainer!.GetComponentInChildren<Tolvane.Pooling.Pool>(includeInactive: true)!;
        // Equal counts mean that no entry is still out; the message check that follows covers the
        // opposite error, an entry returned twice.
        Assert.Equal(pool.EntryCount, pool.UsableEntryCount);
        Assert.DoesNotContain("Unspawn failed: unrecognized game object", CrashMessages(reports));
        Assert.Empty(Bands.ActiveBands);
        Assert.False(band.SceneObject.ActiveSelf);
        Assert.False(band.IsActive);
    }

    /// <summary>
    /// Only queues the touch without stepping a frame, so a caller must run some frames before
    /// reading the band. Lift uses the same pointer id, 1, and steps one frame itself.
    /// </summary>
    private void Press() => Host.Input.PointerDown(1, Lane(16), 0);

    private void Lift()
    {
        Host.Input.PointerUp(1, Lane(16), 0);
        Step(1);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.StepFrame(FrameMs);
        }
    }
}
