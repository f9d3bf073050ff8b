/*
 * Drives GachaAnimationStepMachine alone, with a small animator built in code instead of the gacha
 * assets. Run starts PlayPhase as a routine on the touch component, and Wrap sets _done once that
 * routine has ended, which is how the tests tell that a phase is over. In between, the host
 * advances frames or time while the tests read the machine's mode, current step and missed states.
 * Touches are given by calling the handler that the machine places on _touch.
 */
using System.Collections;
using Engine;
using Engine.Animation;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Gacha;
using Tolvane.View.Gacha.Animation;
using Step = Tolvane.DM.GachaAnimationDM.AnimationStepInfo;

namespace Game.Tests.Shop.Gacha;

/// <summary>The step machine on a bare controller: the waits that must end however the assets fall short, and the touch a step waits for.</summary>
public sealed class GachaAnimationStepMachineTests : GachaTest
{
    private readonly GachaAnimationStepMachine _machine = new();
    private readonly GachaAnimationTouch _touch;
    private readonly Animator _animator;
    /// <summary>
    /// Set by Wrap alone. A test that runs a second phase has to clear it first.
    /// </summary>
    private bool _done;

    public GachaAnimationStepMachineTests()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        _touch = new SceneObject("Touch").AddComponent<GachaAnimationTouch>();
        var machine = new AnimationStateMachine("steps");
        var layer = machine.AddLayer("Base");
        layer.AddState("idle");
        // The clip lasts one second, so a skippable moment of 0.5 lies halfway through the state.
        layer.AddState("play", new AnimationClip("play").SetCurve(string.Empty, typeof(Transform), "LocalScale.x", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 2f))));
        machine.AddParameter("play", AnimatorControllerParameterType.Trigger);
        // The transition starts from any state, so the trigger works wherever the animator stands.
        // The default idle state keeps "play" from running before its step asks for it.
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("play").When(AnimatorConditionMode.If, "play"));
        layer.DefaultState = "idle";
        _animator = new SceneObject("Phase").AddComponent<Animator>();
        _animator.Controller = machine;
        _machine.Reset(_touch);
    }

    [Fact]
    public void APhaseWithoutAControllerIsPassedOverAtOnce()
    {
        // Without an animator the step could never be seen to end. Even the wait for a touch,
        // asked for here by pending, must be left out.
        Run(GachaAnimationPhase.PhaseFinder, null, [new Step("play", "play", 0f, null, null)], pending: true);

        Host.StepFrame();

        Assert.True(_done);
        Assert.Null(_machine.CurrentAnimator);
    }

    [Fact]
    public void AStateNeverReachedIsReportedAndCountsAsPlayedAfterTheLimit()
    {
        // The controller has no state called "missing", and Never rules out a skip, so only the
        // time limit can end the first step.
        Run(GachaAnimationPhase.PhaseStar, _animator, [new Step(null, "missing", GachaAnimationDM.Never, null, null), new Step("play", "play", GachaAnimationDM.Never, null, null)], pending: false);

        // Advance takes milliseconds, and this stops half a second short of the limit. The 2,000
        // below then pass it by a second and a half.
        Host.Advance((GachaAnimationStepMachine.StateWaitLimit - 0.5) * 1000);
        Assert.False(_done);
        Assert.Equal(0, _machine.CurrentStep);

        Host.Advance(2000);
        Assert.Equal(["PhaseStar/missing"], _machine.MissedStates);
        Assert.Equal(1, _machine.CurrentStep);
        Host.RunUntil(() => _done, 120, "the played step");
    }

    [Fact]
    public void SkippingEverythingEndsAStateWaitAndThePhase()
    {
        // Two waits stand in the way, the state that never comes and the touch after the last
        // step, and skipping everything must end both.
        Run(GachaAnimationPhase.PhaseResult, _animator, [new Step(null, "missing", GachaAnimationDM.Never, null, null), new Step("play", "play", 0f, null, null)], pending: true);
        Host.StepFrames(10);

        _machine.SkipEverything();
        Host.StepFrame();

        Assert.True(_done);
        // A wait ended by the player is not a missed state; only one that ran into the limit is
        // recorded.
        Assert.Empty(_machine.MissedStates);
        Assert.Equal((GachaAnimationStepMachine.SkipMode.Skipping, true, false), (_machine.Mode, _machine.SkipAll, _machine.PendingNextAnimation));
    }

    [Fact]
    public void APendingStepWaitsForTheTouchWhichTheBackKeyGivesWhileTheStepIsNotSkippable()
    {
        Run(GachaAnimationPhase.PhaseResult, _animator, [new Step("play", "play", GachaAnimationDM.Never, null, null)], pending: true);
        Host.RunUntil(() => _machine.PendingNextAnimation, 120, "the played state");
        // The state has already played to its end, so the thirty idle frames show that nothing but
        // a touch moves the phase on.
        Host.StepFrames(30);
        Assert.False(_done);

        _machine.OnBackKey();
        Host.StepFrame();

        Assert.True(_done);
        // The handler is taken off when the phase ends, so a late touch cannot act on it.
        Assert.Null(_touch.OnTouchButtonClick);
    }

    /// <summary>
    /// After the three frames the test lets pass, a step skippable from 0 is open to a touch, while
    /// one from 0.5 seconds is not yet.
    /// </summary>
    public static TheoryData<float, bool> SkipMoments => new()
    {
        { 0f, true },
        { 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(SkipMoments))]
    public void ATouchSkipsOnlyFromTheStepsSkippableMomentAndTheBackKeyWhileSkippingIsIgnored(float skippableFrom, bool skippableAtOnce)
    {
        // The second step gives the skip somewhere to land, and Never holds it there so that
        // CurrentStep can be read.
        Run(GachaAnimationPhase.PhaseFinder, _animator, [new Step("play", "play", skippableFrom, null, null), new Step(null, "play", GachaAnimationDM.Never, null, null)], pending: false);
        Host.StepFrames(3);
        Assert.Equal(skippableAtOnce, _machine.Mode == GachaAnimationStepMachine.SkipMode.Skippable);

        Host.RunUntil(() => _machine.Mode == GachaAnimationStepMachine.SkipMode.Skippable, 60, "the skippable moment");
        _touch.OnTouchButtonClick!();
        Assert.Equal(GachaAnimationStepMachine.SkipMode.Skipping, _machine.Mode);
        // Comes while the touch's skip is still running. Taken as a request of its own, it would
        // set SkipAll and throw away the rest of the phase.
        _machine.OnBackKey();

        Assert.False(_machine.SkipAll);
        Host.StepFrame();
        Assert.Equal(1, _machine.CurrentStep);
    }

    // The draw animation builds its lists once, so a list the machine played must still hold its sounds.
    [Fact]
    public void AStepListPlayedAgainStartsItsSoundAgainAndTheStepWaitsForItEachTime()
    {
        Game.Tests.Core.Sound.SoundTestContent.Install();
        var sound = new GachaAnimationDM.AnimationSoundInfo(new SoundCueInfo(Game.Tests.Core.Sound.SoundTestContent.Effect), waitUntilFinish: true);
        List<Step> steps = [new Step("play", "play", GachaAnimationDM.Never, null, [sound])];
        for (var pass = 0; pass < 2; pass++)
        {
            // Back to the start, so the trigger plays the state anew rather than finding it ended.
            _animator.Play("idle", 0, 0f);
            Host.StepFrame();
            // The first pass left this true, and the waits below would otherwise end at once.
            _done = false;
            Run(GachaAnimationPhase.PhaseResult, _animator, steps, pending: false);
            // Also stops when the phase ends, so a pass that plays no sound fails at the
            // comparison below and not by running out of frames.
            Host.RunUntil(() => _machine.WaitingSounds.Count > 0 || _done, 30, $"pass {pass}'s sound");
            Assert.Equal([sound.SoundCue], _machine.WaitingSounds);

            Host.RunUntil(() => _done, 120, $"pass {pass}'s end");
            Assert.Empty(_machine.WaitingSounds);
        }

        Assert.Equal([sound], steps[0].SoundList!);
    }

    /// <summary>
    /// Only the last step can be pending: with two steps that is index 1 of count 2. The earlier
    /// ones always run on by themselves.
    /// </summary>
    private void Run(GachaAnimationPhase phase, Animator? animator, List<Step> steps, bool pending) =>
        _touch.StartRoutine(Wrap(_machine.PlayPhase(phase, animator, steps, (index, count) => pending && index == count - 1)));

    /// <summary>
    /// Yielding the phase waits for it to finish, so the flag is set only after PlayPhase has run
    /// to its end.
    /// </summary>
    private IEnumerator Wrap(IEnumerator phase)
    {
        yield return phase;
        _done = true;
    }
}
