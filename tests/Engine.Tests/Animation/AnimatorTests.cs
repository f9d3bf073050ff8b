/*
 * Exercises the animator from outside: parameters and transitions, clip sampling, clip events,
 * time modes, logged errors and reactivation. The tests put an animator on a root object whose
 * child is what the clips move, step the headless host by chosen milliseconds, and read back the
 * state name, the child's values and the calls noted by the receiver. Most of them use Machine,
 * whose "move" clip sets the child's x equal to its time in seconds, so the expected positions are
 * simply elapsed times.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _root = new("Root");
    private readonly SceneObject _child;
    /// <summary>
    /// Sits on the same object as the animator, which is where the clip events are delivered.
    /// </summary>
    private readonly AnimationEventReceiver _receiver;

    public AnimatorTests()
    {
        _child = new SceneObject("Child", _root);
        _receiver = _root.AddComponent<AnimationEventReceiver>();
        // Raised so that the long single frames used here, up to 2600 ms, count in full instead of
        // being cut to a smaller maximum.
        Time.MaximumDeltaTime = 10f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>"idle" → (trigger "go") → "move" (x 0 → 1 over 1 s, event at 0.5) → at its end → "done"; bool "back" returns to "idle" from any state.</summary>
    private static AnimationStateMachine Machine(bool loopMove = false)
    {
        var move = new AnimationClip("move")
            .SetCurve("Child", typeof(Transform), "LocalPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .AddEvent(new AnimationEvent(0.5f, "Hit"));
        var machine = new AnimationStateMachine("walker")
            .AddParameter("go", AnimatorControllerParameterType.Trigger)
            .AddParameter("back", AnimatorControllerParameterType.Bool);
        var layer = machine.AddLayer("Base");
        // "idle" is added first and no default is named, so the machine starts there.
        layer.AddState("idle").Transitions.Add(new AnimatorStateTransition("move").When(AnimatorConditionMode.If, "go"));
        layer.AddState("move", move).Loop = loopMove;
        // Index 1 is "move", by the order of the AddState calls. With no condition, this
        // transition waits for the end of the clip.
        layer.States[1].Transitions.Add(new AnimatorStateTransition("done"));
        layer.AddState("done");
        layer.AnyStateTransitions.Add(new AnimatorStateTransition("idle").When(AnimatorConditionMode.If, "back"));
        return machine;
    }

    private Animator AnimatorOn(AnimationStateMachine machine)
    {
        var animator = _root.AddComponent<Animator>();
        animator.Controller = machine;
        return animator;
    }

    /// <summary>
    /// Equals the seconds played in "move", from 0 to 1, and keeps its last value in states without
    /// a clip.
    /// </summary>
    private float X => _child.Transform.LocalPosition.X;

    [Fact]
    public void TriggersStatesAndTheClipEndWalkTheMachine()
    {
        var animator = AnimatorOn(Machine());
        _host.StepFrame(100);
        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).Name);

        animator.SetTrigger("go");
        _host.StepFrame(100);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("move"));
        // The frame that takes the transition enters "move" at its start; its 100 ms are not added
        // to the new state.
        Assert.Equal(0f, X);

        _host.StepFrame(250);
        Assert.Equal(0.25f, X, 5);
        Assert.Equal(0.25f, animator.GetCurrentAnimatorStateInfo(0).NormalizedTime, 5);

        // 0.25 s plus 0.8 s passes the clip's end at 1 s, so the machine goes on to "done". X must
        // land on the end value 1, not stay at 0.25 or overshoot.
        _host.StepFrame(800);
        Assert.Equal("done", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(1f, X, 5);

        animator.SetBool("back", true);
        _host.StepFrame(100);
        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void AUsedTriggerIsClearedAndAResetOneNeverFires()
    {
        var animator = AnimatorOn(Machine());
        animator.SetTrigger("go");
        animator.ResetTrigger("go");
        _host.StepFrame(100);
        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).Name);

        // The second half uses the trigger once, returns to "idle" through "back" and then lets a
        // frame pass. Were "go" still set, that frame would enter "move" again.
        animator.SetTrigger("go");
        _host.StepFrame(100);
        animator.SetBool("back", true);
        _host.StepFrame(100);
        // Cleared so that the any-state transition cannot hold the machine in "idle" and hide a
        // trigger that was left set.
        animator.SetBool("back", false);
        _host.StepFrame(100);
        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void SpeedZeroHoldsThePose()
    {
        var animator = AnimatorOn(Machine());
        animator.Play("move");
        _host.StepFrame(300);
        animator.Speed = 0f;
        _host.StepFrame(300);
        _host.StepFrame(300);

        // Just the first 300 ms count. Without the hold, X would be 0.9 and the event at 0.5 would
        // have been called.
        Assert.Equal(0.3f, X, 5);
        Assert.Equal("move", animator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Empty(_receiver.Received);
    }

    [Fact]
    public void PlayStartsAtANormalisedTimeAndSetsThePoseAtOnce()
    {
        var animator = AnimatorOn(Machine());
        // Starts beyond the event at 0.5, so neither the jump nor the following frame may call it.
        // X is read before any frame runs, which shows that Play itself applies the pose.
        animator.Play("move", 0, 0.6f);

        Assert.Equal(0.6f, X, 5);
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal((0.6f, 1f, false), (info.NormalizedTime, info.Length, info.Loop));
        Assert.Equal(0.6f, info.Time, 5);

        _host.StepFrame(200);
        Assert.Equal(0.8f, X, 5);
        Assert.Empty(_receiver.Received);
    }

    /// <summary>
    /// With the event at 0.5 s of a looping 1 s clip, 2600 ms crosses it at 0.5, 1.5 and 2.5 s,
    /// giving 3 calls. 500 and 1500 ms stop exactly on it, which counts as reached.
    /// </summary>
    [Theory]
    [InlineData(2600, 3)]
    [InlineData(400, 0)]
    [InlineData(500, 1)]
    [InlineData(1500, 2)]
    public void AnEventFiresOncePerPassAlsoAcrossALongFrame(double frameMilliseconds, int expected)
    {
        var animator = AnimatorOn(Machine(loopMove: true));
        animator.Play("move");
        _host.StepFrame(frameMilliseconds);

        Assert.Equal(expected, _receiver.Received.Count);
        // A frame of no length must not call the event again, which matters most where the time
        // rests exactly on it.
        _host.StepFrame(0);
        Assert.Equal(expected, _receiver.Received.Count);
    }

    [Fact]
    public void EventsRunAfterRoutinesAndBeforeLateUpdateWithTheirArgument()
    {
        // An event at 0 s must be called too, though no time lies before it. Three frames of 100
        // ms are enough to pass both events.
        var clip = new AnimationClip("talk").AddEvent(new AnimationEvent(0f, "Say", "hello")).AddEvent(new AnimationEvent(0.2f, "Hit"));
        var machine = new AnimationStateMachine("talker");
        machine.AddLayer("Base").AddState("talk", clip);
        AnimatorOn(machine);
        _host.StepFrame(100);
        _host.StepFrame(100);
        _host.StepFrame(100);

        Assert.Equal(["hello", "Hit"], _receiver.Received);
        // The order within the frame is checked through the phase the loop reported at the moment
        // of each call.
        Assert.All(_receiver.Phases, phase => Assert.Equal(FramePhase.Animation, phase));
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void UpdateModeChoosesScaledOrUnscaledTime(AnimatorUpdateMode mode, float expected)
    {
        var animator = AnimatorOn(Machine());
        animator.UpdateMode = mode;
        animator.Play("move");
        // Scaled time stands still, so the 500 ms move X just in the unscaled mode, to 0.5.
        Time.TimeScale = 0f;
        _host.StepFrame(500);

        Assert.Equal(expected, X, 5);
    }

    [Fact]
    public void ClipsMoveColoursSpritesMaterialFloatsAndActiveFlags()
    {
        var renderer = _child.AddComponent<SpriteRenderer>();
        var other = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        var hidden = new SceneObject("Hidden", _root);
        var clip = new AnimationClip("look")
            .SetCurve("Child", typeof(SpriteRenderer), "Color.a", AnimationCurve.Linear(0f, 1f, 1f, 0f))
            .SetCurve("Child", typeof(SpriteRenderer), "Material._Glow", AnimationCurve.Linear(0f, 0f, 1f, 2f))
            .SetCurve("Child", typeof(SpriteRenderer), "SortingOrder", AnimationCurve.Linear(0f, 0f, 1f, 10f))
            .SetCurve("Hidden", typeof(SceneObject), "Active", AnimationCurve.Linear(0f, 1f, 1f, 0f))
            .SetReferenceCurve("Child", typeof(SpriteRenderer), "Sprite", new ObjectKeyframe(0f, null), new ObjectKeyframe(0.5f, other));
        var machine = new AnimationStateMachine("looks");
        machine.AddLayer("Base").AddState("look", clip);
        AnimatorOn(machine);
        // One frame takes the 1 s clip to 0.7: alpha is 1 − 0.7 = 0.3, glow 2 · 0.7 = 1.4, sorting
        // order 10 · 0.7 = 7. Active is at 0.3, which switches the object off, and the sprite is
        // that of the last key passed, at 0.5.
        _host.StepFrame(700);

        Assert.Equal(0.3f, renderer.Color.A, 5);
        Assert.Equal(1.4f, renderer.Material.GetFloat("_Glow"), 5);
        Assert.Equal(7, renderer.SortingOrder);
        Assert.False(hidden.ActiveSelf);
        Assert.Same(other, renderer.Sprite);
    }

    /// <summary>
    /// The clip mixes an unknown path, an unknown component of a vector and an unknown member with
    /// one valid curve. The valid scale curve must still apply, so a bad binding costs that curve
    /// and not the whole clip.
    /// </summary>
    [Fact]
    public void MissingMembersStatesAndParametersAreLoggedAndChangeNothing()
    {
        var clip = new AnimationClip("broken")
            .SetCurve("Nowhere", typeof(Transform), "LocalPosition.x", AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .SetCurve("Child", typeof(Transform), "LocalPosition.q", AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .SetCurve("Child", typeof(Transform), "Wobble", AnimationCurve.Linear(0f, 0f, 1f, 1f))
            .SetCurve("Child", typeof(Transform), "LocalScale.x", AnimationCurve.Linear(0f, 2f, 1f, 2f));
        var machine = new AnimationStateMachine("broken");
        machine.AddLayer("Base").AddState("play", clip);
        var animator = AnimatorOn(machine);
        animator.SetTrigger("nothing");
        // Asking for an unknown state leaves the current one running, as the state check at the
        // end confirms.
        animator.Play("absent");
        _host.StepFrame(500);

        var errors = _host.LogMessages.Where(m => m.Type == LogType.Error).Select(m => m.Text).ToList();
        Assert.Contains(errors, e => e.Contains("'Nowhere'", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("'LocalPosition.q'", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("'Wobble'", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("'nothing'", StringComparison.Ordinal));
        Assert.Contains(errors, e => e.Contains("'absent'", StringComparison.Ordinal));
        Assert.Equal(Vector3.Zero, _child.Transform.LocalPosition);
        Assert.Equal(2f, _child.Transform.LocalScale.X);
        Assert.Equal("play", animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    /// <summary>
    /// Play moves the machine away from its default first; otherwise finding "idle" afterwards
    /// would prove nothing.
    /// </summary>
    [Fact]
    public void ReactivationRestartsTheDefaultState()
    {
        var animator = AnimatorOn(Machine());
        animator.Play("move", 0, 0.5f);
        _root.SetActive(false);
        _root.SetActive(true);

        Assert.Equal("idle", animator.GetCurrentAnimatorStateInfo(0).Name);
    }
}
