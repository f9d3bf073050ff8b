/*
 * Drives the cut-in manager by hand inside a loaded live scene. A test begins a live, adjusts its
 * cards, voices or options, and then enters it through PlayBegun, which supplies the card
 * pictures. Judge then sets the combo and calls the manager's note handler directly, so a cut-in
 * can be made due without playing fifty notes. What follows is read from the manager, the
 * animators, the sound and the monitor camera, often a frame or two later, because animation
 * states change only when frames are stepped.
 */
using Engine;
using Engine.Rendering;
using Tolvane.View.LivePerformance;
using Wire = Wendrel.Structure.NoteInfo;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Live.Play;

/// <summary>
/// The card cut-ins of the live scene with the built-in cut-in templates: when a combo starts one, what it shows and
/// what holds it back. The deck's idol pictures are the test's own, served as built-in resources.
/// </summary>
public sealed class CutInManagerTests : LiveSceneTest
{
    /// <summary>
    /// Fifty is the combo step at which a cut-in falls due, so 49 to 50 is the usual trigger in
    /// these tests.
    /// </summary>
    private const int Cycle = 50;

    private static CutInManager CutIns => Player.CutInManager!;

    [Theory]
    [InlineData(49, 50, true)]
    [InlineData(99, 100, true)]
    [InlineData(48, 52, true)]
    [InlineData(50, 51, false)]
    [InlineData(50, 0, false)]
    [InlineData(51, 99, false)]
    public void ACutInStartsWhenTheComboReachesOrPassesAMultipleOfTheCycle(int before, int after, bool starts)
    {
        // What counts is whether the combo divided by 50, rounded down, rises: 48 to 52 goes from
        // 0 to 1 and starts one, 51 to 99 stays at 1, and a break from 50 to 0 falls.
        Play(Chart(120, spacing: 100));

        // The note handed over is the one that completes the combo, number 50 at index 49. A combo
        // of 0 has no such note and takes the first.
        Judge(before, after, Player.NoteCommands[Math.Max(after, 1) - 1]);

        Assert.Equal(starts, CutIns.IsPlaying);
    }

    [Fact]
    public void ACycleOfZeroNeverStartsOne()
    {
        Play(Chart(120, spacing: 100), cycle: 0);

        // The same step starts a cut-in at a cycle of 50, so only the cycle can hold it back here.
        Judge(49, 50, Player.NoteCommands[49]);

        Assert.False(CutIns.IsPlaying);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheNoteThatCompletesAMultipleStartsNoneWithinTheTapWindowOfTheLastNote(int beyondWindow, bool starts)
    {
        var window = Tolvane.DM.Dbapi.MConstant.LiveTapLagEnableCalc;
        // The fiftieth note lies at 3000 + 49 * 20 = 3980 and the last one a window later. Exactly
        // the window still blocks the cut-in; one millisecond more lets it start.
        Begin(Chart(50, spacing: 20).Append(new Wire { TapTime = 3000 + (49 * 20) + window + beyondWindow, TrackIndex = 4 }), 10_000);
        PlayBegun(Cycle);

        Judge(49, 50, Player.NoteCommands[49]);

        Assert.Equal(starts, CutIns.IsPlaying);
    }

    [Fact]
    public void TheStartedCutInShowsTheChosenCardsPictureOnItsIdolsAnimationWithTheRarityTrigger()
    {
        Begin(Chart(120, spacing: 100), 30_000);
        // Judge sets the cut-in count to 1, so the plan under key 1 of the live's pattern is the
        // one that will be chosen.
        var plan = Performance.CutInInfoGroup[Performance.CardCutInPattern][1];
        var planned = plan.Card;
        AddVoice(plan.Voice, 1000);
        PlayBegun(Cycle);

        Judge(49, 50, Player.NoteCommands[49]);
        // The voice starts within the handler itself, so it is checked before a frame is stepped;
        // the animation is checked two frames later.
        Assert.True(Tolvane.Sound.Instance.IsPlaying(plan.Voice));
        Host.StepFrame(FrameMs);
        Host.StepFrame(FrameMs);

        var animator = CutIns.PlayingAnimator!;
        Assert.Same(CutIns.Animators[planned.IdolName], animator);
        // The animation state bears the same name as the rarity's trigger, so the name shows which
        // trigger was fired.
        Assert.Equal(CutInManager.TriggerName(planned.Rarity), animator.Animator!.GetCurrentAnimatorStateInfo(0).Name);
        var cutIn = animator.GetComponent<CutIn>()!;
        // PlayBegun names each texture after its card's path, which makes the picture traceable to
        // the planned card.
        Assert.Equal("Test/CutIn/" + planned.UserCardId, cutIn.SpriteRenderer!.Sprite!.Texture.Name);
        Assert.Same(cutIn.SpriteRenderer.Sprite, cutIn.MaxSpriteRenderer!.Sprite);
        Assert.True(Player.MonitorIdolImage!.MonitorCamera!.Enabled);

        Host.RunUntil(() => !animator.IsPlaying, 600, "the cut-in's end");
        // The monitor camera is still on in the frame the animation ends and goes off in the next
        // one.
        Assert.True(Player.MonitorIdolImage.MonitorCamera.Enabled);
        Host.StepFrame(FrameMs);
        Assert.False(Player.MonitorIdolImage.MonitorCamera.Enabled);
    }

    [Fact]
    public void PausingTheLiveHoldsTheRunningCutInAndResumingLetsItRunOn()
    {
        Begin(Chart(120, spacing: 100), 30_000);
        AddVoice(Performance.CutInInfoGroup[Performance.CardCutInPattern][1].Voice, 1000);
        PlayBegun(Cycle);
        Judge(49, 50, Player.NoteCommands[49]);
        Host.StepFrame(FrameMs);
        var animator = CutIns.PlayingAnimator!.Animator!;

        Player.Pause();
        // The speed is stored while the live is paused, because resuming sets it back to 1 before
        // the assertion.
        var paused = animator.Speed;
        Player.Resume();

        Assert.Equal((0f, 1f), (paused, animator.Speed));
    }

    [Fact]
    public void EachIdolOfTheDeckHasOneCutInInstanceUnderTheManager()
    {
        Play(Chart(120, spacing: 100));

        // Cards of the same idol share one instance, hence the Distinct. Both sides are sorted
        // because the order of the keys does not matter.
        var idols = Tolvane.DM.LiveLogicDM.CutInCards.OfType<Tolvane.DM.LiveLogicDM.CardInfo>().Select(card => card.IdolName).Distinct().Order();
        Assert.Equal(idols, CutIns.Animators.Keys.Order());
        Assert.All(CutIns.Animators.Values, animator => Assert.Same(CutIns.Transform, animator.Transform.Parent));
    }

    [Fact]
    public void WhileThePreFullComboVoicePlaysADueCutInShowsNoAnimationButTheMonitorRedrawsUntilItsAnimationIdles()
    {
        // The last note two seconds after the first makes the pre-full-combo voice due as the first note arrives.
        Begin(Chart(50, spacing: 10).Append(new Wire { TapTime = 5000, TrackIndex = 4 }), 10_000);
        var plan = Performance.CutInInfoGroup[Performance.CardCutInPattern][1];
        AddVoice(Performance.LiveVoice.PreFullComboVoice!, 1000);
        AddVoice(plan.Voice, 1000);
        PlayBegun(Cycle);
        // The voice has to be playing before the combo is judged, since it is what holds the
        // cut-in back.
        RunToMusicTime(Player.VoiceEventManager!.PreFullComboTime);
        Assert.True(Player.VoiceEventManager.PreFullComboVoicePlaying);

        Judge(49, 50, Player.NoteCommands[49]);
        var monitorCamera = Player.MonitorIdolImage!.MonitorCamera!;
        Assert.True(monitorCamera.Enabled);
        Host.StepFrame(FrameMs);

        // The animation never left its idle state, so the monitor stops at the next frame.
        Assert.True(CutIns.IsPlaying);
        // The manager counts the cut-in as playing although its animator is idle; the two flags
        // answer different questions.
        Assert.False(CutIns.PlayingAnimator!.IsPlaying);
        Assert.Equal("off", CutIns.PlayingAnimator.Animator!.GetCurrentAnimatorStateInfo(0).Name);
        // The cut-in's own voice is held back too, unlike in the intro movie case.
        Assert.False(Tolvane.Sound.Instance.IsPlaying(plan.Voice));
        Assert.False(monitorCamera.Enabled);
    }

    [Fact]
    public void WithTheIntroMovieShownTheAnimationNeverStartsButTheVoiceStillPlays()
    {
        Begin(Chart(120, spacing: 100), 30_000);
        var plan = Performance.CutInInfoGroup[Performance.CardCutInPattern][1];
        AddVoice(plan.Voice, 1000);
        // Any movie path turns ShowMovie on, and that switches off the cut-ins' animation but not
        // their voice.
        PlayBegun(Cycle, introMovie: "movie_test");
        Assert.True(Tolvane.DM.LiveLogicDM.ShowMovie);

        Judge(49, 50, Player.NoteCommands[49]);
        Host.StepFrame(FrameMs);
        Host.StepFrame(FrameMs);

        Assert.False(CutIns.CutinEnabled);
        Assert.Equal("off", CutIns.PlayingAnimator!.Animator!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(Tolvane.Sound.Instance.IsPlaying(plan.Voice));
    }

    [Fact]
    public void ACardOfAnIdolWithoutACutInIsReportedAtTheLoadAndAtEachCutInChosenForItAndThePlayGoesOn()
    {
        var crashes = StartCrashReports();
        Begin(Chart(120, spacing: 100), 30_000);
        var cards = Performance.DeckCards.OfType<Tolvane.DM.LiveLogicDM.CardInfo>().ToList();
        // The name is changed on the deck's cards, which are looked up at the load, and on the
        // planned cards, which are looked up when a cut-in is chosen.
        foreach (var card in cards.Concat(Performance.CutInInfoGroup.SelectMany(plan => plan.Values.Select(info => info.Card))))
        {
            card.IdolName = "nobody";
        }

        PlayBegun(Cycle);
        Judge(49, 50, Player.NoteCommands[49]);
        // Passing 100 makes a second cut-in due, which shows that the report comes again and not
        // just once.
        Judge(99, 100, Player.NoteCommands[99]);
        Host.StepFrame(FrameMs);

        var reports = CrashMessages(crashes).Where(message => message.StartsWith("Failed to", StringComparison.Ordinal) || message.StartsWith("CutIn ", StringComparison.Ordinal)).ToList();
        // The load reports once per deck card even though all share one name, and the two cut-ins
        // add one line each, in that order.
        Assert.Equal([.. cards.Select(_ => "Failed to load CutIn path. IdolName : nobody"), "CutIn animator is not loaded. IdolName : nobody", "CutIn animator is not loaded. IdolName : nobody"], reports);
        Assert.False(CutIns.IsPlaying);
        Assert.True(Player.Enabled);
    }

    /// <summary>Plain notes from 3000 ms, <paramref name="spacing"/> ms apart, on the middle lane.</summary>
    private static IEnumerable<Wire> Chart(int notes, int spacing) =>
        Enumerable.Range(0, notes).Select(k => new Wire { TapTime = 3000 + (spacing * k), TrackIndex = 4 });

    /// <summary>Judges one note by hand: the combo before it, then the combo it leaves, as the play rules would have set them.</summary>
    private void Judge(int before, int after, NoteCommand command)
    {
        // A final note takes the combo in without starting anything.
        Performance.Combo = before;
        // This call makes the manager remember the combo before the step; without it the next call
        // would compare with whatever combo came earlier.
        CutIns.PostNoteProcessHandler(Player.NoteCommands[^1]);
        Performance.Combo = after;
        Performance.CardCutInCount = 1;
        CutIns.PostNoteProcessHandler(command);
    }

    private void Play(IEnumerable<Wire> chart, int cycle = Cycle)
    {
        // The longest chart used here, 120 notes 100 ms apart, ends at 14900 ms, well inside the
        // 30 seconds of music.
        Begin(chart, 30_000);
        PlayBegun(cycle);
    }

    /// <summary>Enters the live with cut-ins on, a picture for every deck card and the cycle, and waits until the cut-ins are taken in.</summary>
    private void PlayBegun(int cycle, string? introMovie = null)
    {
        // Without an intro movie the cut-ins show their animation.
        (Performance.ShowCutin, Performance.ComboBonusActivationCycle, Performance.IntroMovieAssetPath) = (true, cycle, introMovie);
        // The pictures must be registered before Enter, because the cards' paths are read as the
        // live loads.
        foreach (var card in Performance.DeckCards.OfType<Tolvane.DM.LiveLogicDM.CardInfo>())
        {
            // One assignment gives the path to the card and to the local that the registered
            // factory captures.
            var path = card.IdolAssetPath = "Test/CutIn/" + card.UserCardId;
            Resources.Register(path, () => Sprite.Create(new Texture2D(4, 4) { Name = path }, new Rect(0, 0, 4, 4), new System.Numerics.Vector2(0.5f, 0.5f)));
        }

        Enter();
    }
}
