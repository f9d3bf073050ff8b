/*
 * Checks the order and timing of the board's clear sequence by driving it frame by frame against a
 * clock the class keeps itself. A test sets the player with LogInAt, then Start builds the rig,
 * hands the board its callbacks and runs the sequence, and RunUntil steps frames until a condition
 * holds. The callbacks and the sound event fill lists, the timed ones stamped with _time, and the
 * asserts compare those moments with sums of animation lengths and delays. The login comes before
 * Start, and HoldReceives or OnReceive must be set before the receive it is to affect.
 */
using Game.Tests.State;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Tolvane.View.PanelMission;
using static Game.Tests.Missions.Panel.PanelBoardTables;

namespace Game.Tests.Missions.Panel;

/// <summary>
/// The board's clear sequence on the virtual clock, in frames of 10 ms: the stamps and their stagger, the line and
/// step effects, the receive and its hold, the slide to the next step, and skips.
/// </summary>
public sealed class PanelBoardSequenceTests : ClientStateTest
{
    /// <summary>
    /// In seconds, like the board's delays; Step multiplies it by 1000 because the host counts in
    /// milliseconds.
    /// </summary>
    private const double Frame = 0.01;

    // Frame granularity on either side of a moment the board waits for.
    private const double Slack = 0.025;

    private readonly List<(double Time, string Cue)> _sounds = [];
    private readonly List<double> _receives = [];
    private readonly List<(bool AllCleared, bool NextStep)> _outcomes = [];
    private readonly List<int> _changedSteps = [];
    /// <summary>
    /// The continuation of a held receive; the sequence stays where it is until a test calls it.
    /// </summary>
    private Action? _held;
    private double _time;
    private PanelBoardRig? _rig;

    public PanelBoardSequenceTests()
    {
        PanelBoardTables.Open(Db);
        Tolvane.Scheduler.Instance.EnsureCreation();
        // The event is static and outlives this instance, so Dispose has to take the handler off
        // again, or sounds of later tests would still land in this list.
        DialogSound.Played += OnPlayed;
    }

    /// <summary>When set, a receive is held until the test calls the action it left in <see cref="_held"/>.</summary>
    private bool HoldReceives { get; set; }

    /// <summary>What a receive does to the player before the board goes on.</summary>
    private Action? OnReceive { get; set; }

    public override void Dispose()
    {
        DialogSound.Played -= OnPlayed;
        base.Dispose();
    }

    [Fact]
    public void ACompletedLastStepPlaysNothingAndReportsAtOnce()
    {
        // All nine squares are both cleared and received and the step is paid, so nothing is left
        // to play. The outcome is asserted without a Step call, which is what "at once" means
        // here.
        LogInAt(Plain, 2, Enumerable.Range(1, 9), Enumerable.Range(1, 9), isStepComplete: true);
        var rig = Start(Plain);

        Assert.Equal([(true, false)], _outcomes);
        Assert.True(rig.Board.IsClearAnimationsFinished);
        Assert.Empty(_sounds);
    }

    [Fact]
    public void NewPanelsStampOneAfterAnotherEachWithItsSoundAndWithoutLineRewardsNoLinePlays()
    {
        LogInAt(Plain, 1, [2, 5, 8]);
        var rig = Start(Plain);
        var stamps = new Dictionary<int, double>();
        RunUntil(() => _receives.Count > 0, () =>
        {
            // The ContainsKey filter keeps the first frame in which a cell shows the stamp; later
            // frames of the same animation must not overwrite that time.
            foreach (var position in new[] { 2, 5, 8 }.Where(position => !stamps.ContainsKey(position) && rig.StateOf(position) == PanelCell.ClearAnimationName))
            {
                stamps[position] = _time;
            }
        });

        // Each pair is an ideal time and the number of waits before it. For (0.16, 1) AssertAt
        // accepts 0.16 - 0.025 = 0.135 up to 0.16 + 0.01 + 0.025 = 0.195 s.
        AssertAt([stamps[2], stamps[5], stamps[8]], (0.16, 1), (0.24, 2), (0.32, 3));
        AssertAt(Cues(SoundEvent.CardContentAbilityUp), (0.16, 1), (0.24, 2), (0.32, 3));
        Assert.Empty(Cues(SoundEvent.PanelMissionLineEffect));
        Assert.False(rig.Board.LineContainer!.ActiveSelf);

        // The last stamp is played to its end, then the line wait of 0.3 s passes before the receive.
        AssertAt(_receives, (0.32 + PanelBoardRig.StampLength + PanelBoard.ReceiveRewardsDelay, 5));
        // RunUntil stopped at the receive, before the outcome is certain to be there, so the
        // sequence is run on to its end first.
        Finish();
        Assert.Equal([(false, true)], _outcomes);
    }

    [Fact]
    public void OneNewPanelIsStampedAndWaitedForWithoutAStagger()
    {
        LogInAt(Plain, 1, [5]);
        Start(Plain);
        RunUntil(() => _receives.Count > 0);

        AssertAt(Cues(SoundEvent.CardContentAbilityUp), (0.16, 1));
        // Three waits lie before this receive: the stamp's start, its end and the receive delay.
        // Each further panel adds one, hence the 5 for three panels above.
        AssertAt(_receives, (0.16 + PanelBoardRig.StampLength + PanelBoard.ReceiveRewardsDelay, 3));
    }

    [Fact]
    public void ANewLineFlashesItsHalfLinesAndPanelsWithOneSoundAndTheReceiveFollowsItsFirstPanel()
    {
        LogInAt(Lined, 1, [2, 5, 8]);
        var rig = Start(Lined);
        var lineStarts = new Dictionary<int, double>();
        (string, string)? halfLines = null;
        RunUntil(() => _receives.Count > 0, () =>
        {
            foreach (var position in new[] { 2, 5, 8 }.Where(position => !lineStarts.ContainsKey(position) && rig.StateOf(position) == PanelCell.LineAnimationName))
            {
                lineStarts[position] = _time;
                // Read in the first frame that shows a flashing panel and then kept by ??=, so the
                // assert proves that half lines and panels flash together.
                halfLines ??= rig.LineStates(CentreColumnLine);
            }
        });

        Assert.True(rig.Board.LineContainer!.ActiveSelf);
        Assert.Equal((PanelSemiLine.LineAnimationName, PanelSemiLine.LineAnimationName), halfLines);
        Assert.Equal([2, 5, 8], lineStarts.Keys.Order());
        var lineSounds = Cues(SoundEvent.PanelMissionLineEffect);
        Assert.Single(lineSounds);
        AssertAt(lineSounds, (0.32 + PanelBoardRig.StampLength, 4));
        // Measured from the recorded sound instead of from zero, so the lateness gathered during
        // the stamps drops out and two waits are enough.
        AssertAt(_receives, (lineSounds[0] + PanelBoardRig.LineLength + PanelBoard.ReceiveRewardsDelay, 2));
    }

    [Fact]
    public void AllNinePanelsFlashTheBoardThenTheTextThenReceiveAndSlideToTheNextStepWhoseSequenceRunsToo()
    {
        LogInAt(Lined, 1, Enumerable.Range(1, 9));
        // LogInAt puts the player in step 2 with no cleared squares, and the assignment then
        // replaces its step list with a paid step 1. Receive runs this before it continues the
        // board, so the slide already finds the new state.
        OnReceive = () => LogInAt(Lined, 2, []).UserPanelMissionStepList = [new() { PanelMissionId = Lined, Step = 1, IsAllClearReward = true }];
        var rig = Start(Lined);
        RunUntil(() => _outcomes.Count > 0);

        // Nine stamps have eight gaps between them, so the last begins eight delays after the
        // first.
        var lastStamp = 0.16 + (8 * PanelBoard.ClearEffectDelay);
        Assert.Equal(9, Cues(SoundEvent.CardContentAbilityUp).Count);
        var flash = Cues(SoundEvent.PanelMissionStepPanelEffect);
        AssertAt(flash, (lastStamp + PanelBoardRig.StampLength, 10));
        var text = Cues(SoundEvent.PanelMissionStepCompleteEffect);
        AssertAt(text, (flash[0] + PanelBoardRig.ParticleLength + PanelBoard.StepPanelsFlashEffectDelay, 2));
        AssertAt(_receives, (text[0] + PanelBoardRig.TextLength + PanelBoard.ReceiveRewardsDelay, 2));
        Assert.False(rig.Board.CompleteParticleAnimator!.SceneObject.ActiveSelf);
        Assert.False(rig.Board.CompleteTextAnimator!.SceneObject.ActiveSelf);

        // The slide went the next way to step 2, whose own sequence found nothing new and ended the run.
        Assert.Same(rig.Board.SlideToNextAnimatorController, rig.Board.ChangeStepAnimator!.Controller);
        Assert.Equal([2], _changedSteps);
        Assert.Equal([(false, false)], _outcomes);
        Assert.True(rig.Board.IsClearAnimationsFinished);
    }

    [Fact]
    public void ASkipDuringTheStampsJumpsToTheStampedLookAndStillReceivesAndASecondSkipDoesNothing()
    {
        LogInAt(Plain, 1, [2, 5, 8]);
        HoldReceives = true;
        var rig = Start(Plain);
        // Stops in the frame of the first stamp's sound, while the stamps of 5 and 8 are still to
        // come; the single cue asserted below shows that the skip silenced those two.
        RunUntil(() => Cues(SoundEvent.CardContentAbilityUp).Count == 1);
        rig.Board.SkipClearAnimations();
        Step();

        Assert.Single(_receives);
        Assert.Single(Cues(SoundEvent.CardContentAbilityUp));
        Assert.All(new[] { 2, 5, 8 }, position => Assert.Equal((PanelCell.ClearAnimationName, true), (rig.StateOf(position), rig.InfoOf(position).NormalizedTime >= 1f)));
        // One letter per cell in board order, f where the button's colour is off: the second,
        // fifth and eighth letters are the stamped panels.
        Assert.Equal("tfttfttft", string.Concat(rig.Board.PanelCells.Select(cell => cell.Button!.IsEnableColor ? 't' : 'f')));

        rig.Board.SkipClearAnimations();
        // The second skip came while the receive was still held. Letting it go now shows that the
        // skip neither received again nor broke the way to the end.
        _held!();
        Finish();
        Assert.Single(_receives);
        Assert.Equal([(false, true)], _outcomes);
    }

    [Fact]
    public void ALowerStepSlidesTheOtherWay()
    {
        LogInAt(Plain, 2, []);
        // With run false the board is loaded and drawn but its sequence is not started, so
        // ChangeStep is tested alone.
        var rig = Start(Plain, run: false);
        var done = false;

        Runner.Run(rig.Board.ChangeStep(1, () => done = true));

        Assert.Same(rig.Board.SlideToPreviousAnimatorController, rig.Board.ChangeStepAnimator!.Controller);
        Assert.Equal([1], _changedSteps);
        Assert.True(done);
    }

    private PanelBoardRig Start(int mission, bool run = true)
    {
        var rig = _rig = new PanelBoardRig(mission);
        // The step callback does the entry point's part: it moves CurrentStep first and redraws
        // afterwards, so that the view is updated with the new step already in place.
        rig.Board.OnLoad(null, Receive, null, step =>
        {
            _changedSteps.Add(step);
            rig.Entry.CurrentStep = step;
            rig.Board.UpdateView();
        });
        rig.Board.UpdateView();
        if (run)
        {
            Runner.Run(rig.Board.StartAnimations((all, next) => _outcomes.Add((all, next))));
        }

        return rig;
    }

    private void Receive(Action onContinue)
    {
        // The time is noted before OnReceive or a hold can act, so _receives tells when the board
        // asked, not when it was let go on.
        _receives.Add(_time);
        OnReceive?.Invoke();
        if (HoldReceives)
        {
            _held = onContinue;
            return;
        }

        onContinue();
    }

    private void RunUntil(Func<bool> done, Action? afterFrame = null)
    {
        // The condition is tested before each frame, so one that already holds steps nothing. The
        // limit is 600 frames of 10 ms, and afterFrame also sees the frame that fulfils the
        // condition.
        for (var frame = 0; frame < 600 && !done(); frame++)
        {
            Step();
            afterFrame?.Invoke();
        }

        Assert.True(done(), "The board's sequence did not get there within 6 s.");
    }

    private void Finish() => RunUntil(() => _outcomes.Count > 0);

    private void Step()
    {
        // The clock moves before the frame runs, so what happens inside the frame is stamped with
        // the time the frame reaches.
        _time += Frame;
        Host.StepFrame(Frame * 1000);
    }

    private void OnPlayed(SoundCueInfo cue) => _sounds.Add((_time, cue.CueName));

    /// <summary>
    /// Compares by cue name, since that is what the sound event reports; the test tables name each
    /// cue after its event's number, which keeps different events apart.
    /// </summary>
    private List<double> Cues(SoundEvent soundEvent) => [.. _sounds.Where(sound => sound.Cue == SoundDM.GetCueInfo(soundEvent).CueName).Select(sound => sound.Time)];

    // Each wait the board makes ends in the frame that reaches its time, so a moment may be late by a frame per wait before it.
    private static void AssertAt(IReadOnlyList<double> actual, params (double Time, int Waits)[] expected) =>
        Assert.True(
            expected.Length == actual.Count && expected.Zip(actual).All(pair => pair.Second >= pair.First.Time - Slack && pair.Second <= pair.First.Time + (pair.First.Waits * Frame) + Slack),
            $"expected {string.Join(' ', expected)}, got {string.Join(' ', actual)}");
}
