/*
 * Drives the play HUD inside a running live and checks what its boards, labels and animators show.
 * Most tests start the chart with Begin, call Enter, write score, HP or combo straight into
 * Performance, and then call the board's handler, since these tests deliver the change themselves.
 * A stepped frame follows before animator states are read. The first test instead goes through
 * real pointer input, and the last one compares memory allocated with and without the HUD.
 */
using Engine;
using Engine.Animation;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.LivePerformance;
using Trigger = Tolvane.DM.LiveLogicDM.LiveScoreIncrementTrigger;
using Wire = Wendrel.Structure.NoteInfo;

namespace Game.Tests.Live.Play.Hud;

/// <summary>
/// The play HUD of a live built from the built-in templates, on a scripted chart:
/// <code>
///  chart  lane  note
///  3000    4    tap
///  3600    8    synchro  \  both pressed in one frame 35 ms after 3592
///  3600   12    synchro  /
/// </code>
/// </summary>
public sealed class PlayHudTests : LiveSceneTest
{
    /// <summary>
    /// Tap time carried by the commands of the two notes charted at 3600. The first test both times
    /// its presses by it and uses it to pick out their results.
    /// </summary>
    private const int Synchro = 3592;

    private static readonly Wire[] Chart =
    [
        new() { TapTime = 3000, TrackIndex = 4, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 3600, TrackIndex = 8, IsSynchro = true, SkillNoteType = LiveSkillNoteType.Common },
        new() { TapTime = 3600, TrackIndex = 12, IsSynchro = true, SkillNoteType = LiveSkillNoteType.Common },
    ];

    /// <summary>
    /// Looked up through Player on each access, so code that must not allocate has to keep the
    /// result in a local.
    /// </summary>
    private static UI Hud => Player.UI!;

    [Fact]
    public void TwoNotesJudgedInOneFrameShowOnePopUpWithTheirSumAndTheScoreDigitsShowTheScore()
    {
        Begin(Chart, 10_000);
        Enter();
        // 35 ms past the tap time, both presses are still judged as hits on their notes, and no
        // frame runs between the two PointerDown calls, so they are judged together.
        RunToMusicTime(Synchro + 35);

        Host.Input.PointerDown(1, Lane(8), 0);
        Host.Input.PointerDown(2, Lane(12), 0);
        Host.StepFrame(FrameMs);
        var increments = LiveLogicDM.TrackScoreIncrements;
        // The increments are indexed by track, so lanes 8 and 12 are read directly. They are
        // summed before the next frame, after which the pop-up must show that one total.
        var sum = increments[8]!.Increment + increments[12]!.Increment;
        Host.StepFrame(FrameMs);

        var board = Hud.ScoreBoard!;
        Assert.Equal([8, 12], Player.NoteCommandResults.Keys.Where(command => command.TapTime == Synchro).Select(command => command.TrackIndex).Order());
        Assert.Equal(sum, board.ScoreDeltaDisplay!.DisplayedValue);
        Assert.Equal(Performance.Score, board.ScoreDisplay!.DisplayedValue);
        Assert.Equal("shown", StateOf(board.ScoreDeltaDisplay));
    }

    /// <summary>
    /// Reaching the second threshold plays "rankabcd" and reaching the last plays "ranks". The
    /// state is captured after the first rise because the same animator is reused for the second.
    /// </summary>
    [Fact]
    public void RisingThroughTheRanksFlashesTheLowerOnesAndTheTopOneApart()
    {
        Begin(Chart, 10_000);
        Enter();
        var board = Hud.ScoreBoard!;
        var ranks = LiveLogicDM.RankScores;
        var flash = board.RankupEffectAnchor!.GetComponentInChildren<Animator>(includeInactive: true)!;

        Performance.Score = ranks[1];
        board.ScoreChangedEventHandler();
        Host.StepFrame(FrameMs);
        var lower = flash.GetCurrentAnimatorStateInfo(0).Name;
        Performance.Score = ranks[^1];
        board.ScoreChangedEventHandler();
        Host.StepFrame(FrameMs);

        Assert.Equal(("rankabcd", "ranks"), (lower, flash.GetCurrentAnimatorStateInfo(0).Name));
        Assert.Equal(ranks[^1], board.ScoreS);
    }

    /// <summary>
    /// The last row is taken as the top whatever the number of rows: 0, 100, 200 gives 200. With
    /// three zeros there is no span to divide by, and a score of 0 must still fill the gauge.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 100, 200 }, 200f)]
    [InlineData(new[] { 0, 0, 0 }, 0f)]
    public void WithThreeRankRowsTheLastIsTheTopAndAZeroSpanIsAFullGauge(int[] ranks, float top)
    {
        Begin(Chart, 10_000);
        // Replaced between Begin and Enter, so that the board is set up with these rows when the
        // live is entered.
        Performance.OrderByAscRankScores = ranks;
        Enter();
        var board = Hud.ScoreBoard!;

        Performance.Score = ranks[^1];
        board.ScoreChangedEventHandler();
        // The bar is polled over frames instead of being read at once, and 0.999 stands in for
        // full so that an exact 1 is not required.
        Host.RunUntil(() => board.ScoreBar!.Value > 0.999f, 120, "a full gauge");

        Assert.Equal(top, board.ScoreS);
    }

    /// <summary>
    /// The strip is rendered once into a texture that the score bar then uses as its main texture.
    /// Once that is done the camera is disabled, lets go of its target, and the segments are
    /// deactivated, while the texture has to stay assigned.
    /// </summary>
    [Fact]
    public void TheRankStripIsDrawnIntoItsTextureAndTwoFramesLaterTheCameraAndTheSegmentsGoOff()
    {
        Begin(Chart, 10_000);
        Enter();
        var board = Hud.ScoreBoard!;

        Assert.NotNull(board.ScoreBarTexture);
        Assert.Same(board.ScoreBarTexture!.Texture, board.ScoreBar!.Material!.MainTexture);
        Assert.False(board.ScoreBarCamera!.Enabled);
        Assert.Null(board.ScoreBarCamera.TargetTexture);
        Assert.All(board.RankedScoreBar!, segment => Assert.False(segment.SceneObject.ActiveSelf));
        Assert.Equal(UI.ScoreBarLayer, board.RankedScoreBar![0].SceneObject.Layer);
        Assert.Equal(UI.HudLayer, board.ScoreDisplay!.SceneObject.Layer);
        // The background camera must skip the HUD layer and the UI camera must draw it, otherwise
        // the HUD would be drawn by the wrong camera or by none.
        Assert.False(Player.CameraManager!.BgCamera!.Draws(UI.HudLayer));
        Assert.True(Hud.UICamera!.Draws(UI.HudLayer));
    }

    /// <summary>
    /// Follows one animator through three states: "on" at 1 HP, "heal" on the first frame after HP
    /// is restored, then "off" when the heal has played out. At low HP the number also switches to
    /// its second sprite set.
    /// </summary>
    [Fact]
    public void HealingFromLowHPFlashesTheHealThenEndsTheWarning()
    {
        Begin(Chart, 10_000);
        Enter();
        var board = Hud.HPBoard!;
        var effect = board.HpBarEffectAnchor!.GetComponentInChildren<Animator>(includeInactive: true)!;

        Performance.HP = 1;
        board.HPChangedEventHandler();
        Host.StepFrame(FrameMs);
        // Both values are copied into a tuple here because the healing below changes them.
        var low = (effect.GetCurrentAnimatorStateInfo(0).Name, board.HpNumber!.EnableSubSpriteNumber);
        Performance.HP = Performance.InitialHP;
        board.HPChangedEventHandler();
        Host.StepFrame(FrameMs);
        var healing = effect.GetCurrentAnimatorStateInfo(0).Name;
        Host.RunUntil(() => effect.GetCurrentAnimatorStateInfo(0).Name != "heal", 120, "the heal's end");

        Assert.Equal((("on", true), "heal", "off"), (low, healing, effect.GetCurrentAnimatorStateInfo(0).Name));
        // The number is capped at the display's upper bound, while the gauge target is still a
        // full 1.
        Assert.Equal(Math.Min(Performance.InitialHP, LiveLogicDM.HPDisplayUpperBound), board.HpNumber.DisplayedValue);
        Assert.Equal(1f, board.GaugeDestValue, 3);
    }

    /// <summary>
    /// A combo that is a multiple of the cycle plays "round", so 50 and 100 do and 51 stays "on".
    /// Two zeros are special: combo 0 is "off" although it divides evenly, and cycle 0 means no
    /// rounds, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 50, "off")]
    [InlineData(50, 50, "round")]
    [InlineData(100, 50, "round")]
    [InlineData(51, 50, "on")]
    [InlineData(50, 0, "on")]
    public void TheComboPopsRoundsOnEachCycleAndGoesOffAtZero(int combo, int cycle, string state)
    {
        Begin(Chart, 10_000);
        Enter();
        var board = Hud.ComboBoard!;
        (Performance.Combo, Performance.ComboBonusActivationCycle) = (combo, cycle);

        board.ComboChangedEventHandler();
        Host.StepFrame(FrameMs);

        Assert.Equal((state, combo), (board.Animator!.Animator!.GetCurrentAnimatorStateInfo(0).Name, board.ComboCount!.DisplayedValue));
    }

    /// <summary>
    /// The rows pin down which cause wins. A modified judgement shows "safe"; a cut-in or
    /// full-combo flag gives "bonus" even on a common note. A Perfect recovery note shows "lifeup"
    /// if it healed and "bonus" if HP was already full. An Ok recovery or a missed score-up note
    /// shows nothing.
    /// </summary>
    public static TheoryData<LiveSkillNoteType, LiveTapAccuracy, bool, Trigger, bool, bool, string?> LabelCases => new()
    {
        // skill, accuracy, modified, delta trigger, recovery healed, HP full: the label that shows (none: all stay off).
        { LiveSkillNoteType.Common, LiveTapAccuracy.Perfect, true, Trigger.TapNote, false, false, "safe" },
        { LiveSkillNoteType.ScoreUp, LiveTapAccuracy.Great, false, Trigger.TapNote, false, false, "bonus" },
        { LiveSkillNoteType.Common, LiveTapAccuracy.Perfect, false, Trigger.TapNote | Trigger.CutInBonus, false, false, "bonus" },
        { LiveSkillNoteType.Common, LiveTapAccuracy.Perfect, false, Trigger.TapNote | Trigger.FullComboBonus, false, false, "bonus" },
        { LiveSkillNoteType.Recovery, LiveTapAccuracy.Perfect, false, Trigger.TapNote, false, true, "bonus" },
        { LiveSkillNoteType.Recovery, LiveTapAccuracy.Perfect, false, Trigger.TapNote, true, false, "lifeup" },
        { LiveSkillNoteType.Recovery, LiveTapAccuracy.Ok, false, Trigger.TapNote, true, false, null },
        { LiveSkillNoteType.ScoreUp, LiveTapAccuracy.Miss, false, Trigger.TapNote, false, false, null },
        { LiveSkillNoteType.Common, LiveTapAccuracy.Perfect, false, Trigger.TapNote, false, false, null },
    };

    [Theory]
    [MemberData(nameof(LabelCases))]
    public void EachJudgedNoteShowsAtMostOneOfTheBonusSafeAndLifeUpLabels(
        LiveSkillNoteType skill, LiveTapAccuracy accuracy, bool modified, Trigger trigger, bool healed, bool fullHp, string? shown)
    {
        Begin(Chart, 10_000);
        Enter();
        var command = new NoteCommand(5000, 4, 0, false, false, false, false, LiveSlideNoteIconType.Blank, skill, LiveNoteEffect.Blank);
        // Stored under track 4 because the command above is on track 4; PlayLabelEffect is given
        // only the command and the result, so the trigger and the healing have to be in
        // Performance first.
        Performance.TrackScoreIncrements[4] = new LiveLogicDM.ScoreDelta(100, trigger);
        Performance.RecoveryIncrement = healed ? new LiveLogicDM.RecoveryDelta(10, Trigger.TapNote) : null;
        // One point below the initial HP is enough to count as not full.
        Performance.HP = fullHp ? Performance.InitialHP : Performance.InitialHP - 1;

        Hud.PlayLabelEffect(command, new NoteResult(0, accuracy, modified));
        Host.StepFrame(FrameMs);

        var states = new Dictionary<string, string>
        {
            ["safe"] = StateOf(Hud.SafeTextEffect!),
            ["bonus"] = StateOf(Hud.BonusScoreTextEffect!),
            ["lifeup"] = StateOf(Hud.LifeUpTextEffect!),
        };
        // Comparing the whole list of shown labels, not just the expected one, also catches a
        // second label appearing beside it.
        Assert.Equal(shown is null ? [] : [shown], states.Where(state => state.Value == "shown").Select(state => state.Key));
    }

    /// <summary>
    /// Index 2 of the set is the Great word and index 4 the Miss word. A Miss caused by
    /// LongHeadFail must leave the Great sprite in place, which proves that nothing new was drawn.
    /// </summary>
    [Fact]
    public void TheAccuracyWordIsTheJapaneseSetsAndATailSettledByItsHeadShowsNone()
    {
        Begin(Chart, 10_000);
        Enter();
        var effect = Hud.TapAccuracyTextEffect!;
        var word = effect.TextSpriteRenderer!;
        var tail = new NoteCommand(5000, 4, 0, false, true, false, false, LiveSlideNoteIconType.Blank, LiveSkillNoteType.Common, LiveNoteEffect.Blank);

        effect.PlayEffect(tail, new NoteResult(0, LiveTapAccuracy.Great));
        var great = word.Sprite;
        effect.PlayEffect(tail, new NoteResult(0, LiveTapAccuracy.Miss, false, NoteResult.AccuracyCause.LongHeadFail));

        Assert.Same(effect.SpriteSetJa[2], great);
        Assert.Same(great, word.Sprite);
        Assert.Equal(effect.SpriteSetJa[4], effect.CurrentSpriteSet.Miss);
        // The cast makes a value outside the enum's handled cases, which must throw and not fall
        // back to some word.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => effect.PlayEffect(tail, new NoteResult(0, (LiveTapAccuracy)9)));
        Assert.StartsWith("Unknown accuracy 9", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The expected arrays follow the order in Speeds: combo, accuracy, bonus and life-up drop to
    /// 0, and the safe label, listed last, keeps running at 1.
    /// </summary>
    [Fact]
    public void PausingFreezesEveryHudAnimationButTheSafeLabelsAndResumingRunsThemOn()
    {
        Begin(Chart, 10_000);
        Enter();

        Hud.Pause();
        var paused = Speeds();
        Hud.Resume();

        Assert.Equal([0f, 0f, 0f, 0f, 1f], paused);
        Assert.Equal([1f, 1f, 1f, 1f, 1f], Speeds());
    }

    /// <summary>
    /// Runs four blocks of sixty frames: a warm-up and a measured block with the HUD, then the same
    /// pair without it. The warm-ups absorb one-time allocations, and comparing the two measured
    /// blocks cancels what the frame loop itself allocates.
    /// </summary>
    [Fact]
    public void SteadyFramesOfTheHudTakingJudgedNotesAllocateNothing()
    {
        Begin(Chart, 10_000);
        Enter();
        var command = Player.NoteCommands[0];
        var result = new NoteResult(0, LiveTapAccuracy.Perfect);

        // Found once: finding the scene's player allocates. The player is held so that only the HUD moves on.
        var hud = Hud;
        Player.Enabled = false;
        // The cut-in flag makes the common note show its bonus label, so the measured frames
        // include a label effect too.
        Performance.TrackScoreIncrements[command.TrackIndex] = new LiveLogicDM.ScoreDelta(100, Trigger.TapNote | Trigger.CutInBonus);
        Frames(hud, command, result, 0);

        var withHud = Frames(hud, command, result, 60);
        // Deactivated, the HUD costs nothing in the frames that follow, and passing null below
        // skips its handlers as well.
        hud.SceneObject.SetActive(false);
        Frames(null, command, result, 120);
        var withoutHud = Frames(null, command, result, 180);

        // The loop's own frames allocate a little now and then, the same in both runs of the same length.
        Assert.Equal(withoutHud, withHud);
    }

    /// <summary>Sixty frames, each taking a judged note that raises score and combo; returns the bytes they allocated.</summary>
    private long Frames(UI? hud, NoteCommand command, NoteResult result, int first)
    {
        // Counts only this thread's allocations, so background threads do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = first; frame < first + 60; frame++)
        {
            TakeNote(hud, command, result, frame);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>What the player hands the HUD for one judged note, with the score, HP and combo (keeping its digit count) moved on, then a frame.</summary>
    private void TakeNote(UI? hud, NoteCommand command, NoteResult result, int frame)
    {
        // Runs with or without a HUD, so both measurements share this work. Over frames 0 to 239
        // the combo goes from 100 to 339, staying at three digits, and HP alternates between full
        // and one below so that it changes on each frame.
        var live = Performance;
        (live.Score, live.Combo, live.HP) = (live.Score + 100, 100 + frame, live.InitialHP - (frame % 2));
        if (hud is not null)
        {
            hud.TapAccuracyTextEffect!.PlayEffect(command, result);
            hud.HPBoard!.HPChangedEventHandler();
            hud.ComboBoard!.ComboChangedEventHandler();
            hud.PlayLabelEffect(command, result);
            hud.ScoreBoard!.PostNoteProcessHandler(command.TrackIndex);
        }

        Host.StepFrame(FrameMs);
    }

    private static float[] Speeds() =>
    [
        Hud.ComboBoard!.Animator!.Animator!.Speed,
        Hud.TapAccuracyTextEffect!.Animator!.Animator!.Speed,
        Hud.BonusScoreTextEffect!.Animator!.Animator!.Speed,
        Hud.LifeUpTextEffect!.Animator!.Animator!.Speed,
        Hud.SafeTextEffect!.Animator!.Animator!.Speed,
    ];

    /// <summary>
    /// The animator may sit on the piece or on an ancestor, and inactive objects are searched too,
    /// because a label that is off can be inactive.
    /// </summary>
    private static string StateOf(Component piece) =>
        piece.SceneObject.GetComponentInParent<Animator>(includeInactive: true)!.GetCurrentAnimatorStateInfo(0).Name;
}
