/*
 * Checks on a headless host that GetTime returns the seconds played in an animator's current
 * state.
 */
using Engine;
using Engine.Animation;
using Engine.Hosting;
using Tolvane;

namespace Game.Tests.Core;

public sealed class AnimationStateExtendsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheTimeIsTheSecondsPlayedInTheCurrentStateAndZeroWithoutOne()
    {
        var clip = new AnimationClip("pulse").SetCurve(string.Empty, typeof(Transform), "LocalScale.x", AnimationCurve.Linear(0f, 1f, 2f, 2f));
        var machine = new AnimationStateMachine("pulser");
        machine.AddLayer("Base").AddState("pulse", clip);
        var animator = new SceneObject("Pulse").AddComponent<Animator>();
        // Without a controller there is no current state, and the result is 0 instead of an
        // exception.
        Assert.Equal(0f, animator.GetTime());

        animator.Controller = machine;
        _host.StepFrame(250);
        _host.StepFrame(250);

        // Two frames of 250 ms make 0.5 s; as a share of the two-second clip it would be 0.25, so
        // the units cannot be confused.
        Assert.Equal(0.5f, animator.GetTime(), 5);
    }
}
