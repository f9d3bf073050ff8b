using Sulvex.Tween;

namespace Game.Tests.Tween;

public sealed class TweenStateMachineTests
{
    [Fact]
    public void TransitionsFollowTheMasks()
    {
        var entered = new List<TweenState>();
        var machine = new TweenStateMachine();
        Assert.True(machine.Add(TweenState.Start, () => entered.Add(TweenState.Start), null, null, 65535));
        Assert.True(machine.Add(TweenState.Working, () => entered.Add(TweenState.Working), null, null, 4));
        Assert.False(machine.Add(TweenState.Start, null, null, null, 0));

        Assert.False(machine.Set(TweenState.Working));
        Assert.False(machine.Set(TweenState.Idle));
        Assert.True(machine.Set(TweenState.Start));
        Assert.False(machine.Set(TweenState.Start));
        Assert.True(machine.Set(TweenState.Working));
        Assert.Equal([TweenState.Start, TweenState.Working], entered);
        Assert.Equal(TweenState.Working, machine.StateType);
        Assert.True(machine.Changed);
    }

    [Fact]
    public void UpdateRunsOnlyTheCurrentStatesActionAndClearsTheMarker()
    {
        var deltas = new List<float>();
        var machine = new TweenStateMachine();
        machine.Add(TweenState.Start, null, deltas.Add, null, 65535);
        machine.Update(1f);
        machine.Set(TweenState.Start);
        machine.Update(0.5f);
        Assert.Equal([0.5f], deltas);
        Assert.False(machine.Changed);
    }

    // The owner that runs its state's action itself starts the step as an update does; another action, or one left
    // behind by a transition, starts nothing.
    [Fact]
    public void AnUpdateBegunForTheCurrentActionOnlyClearsTheMarker()
    {
        Action<float> working = _ => { };
        Action<float> other = _ => { };
        var machine = new TweenStateMachine();
        machine.Add(TweenState.Start, null, working, null, 65535);
        machine.Add(TweenState.Done, null, null, null, 65535);
        Assert.False(machine.TryBeginUpdate(working));

        machine.Set(TweenState.Start);
        Assert.True(machine.Changed);
        Assert.False(machine.TryBeginUpdate(other));
        Assert.True(machine.Changed);
        Assert.True(machine.TryBeginUpdate(working));
        Assert.False(machine.Changed);

        machine.Set(TweenState.Done);
        Assert.False(machine.TryBeginUpdate(working));
    }

    [Fact]
    public void NestedTransitionInsideAnEntryCompletesFirst()
    {
        var machine = new TweenStateMachine();
        var changedSeenByOuter = true;
        machine.Add(TweenState.Start, () =>
        {
            machine.Set(TweenState.Done);
            changedSeenByOuter = machine.Changed;
        }, null, null, 65535);
        machine.Add(TweenState.Done, null, null, null, 65535);
        Assert.True(machine.Set(TweenState.Start));
        Assert.True(changedSeenByOuter);
        Assert.Equal(TweenState.Done, machine.StateType);
    }

    [Fact]
    public void ClearKeepsTheStateValue()
    {
        var machine = new TweenStateMachine();
        machine.Add(TweenState.Start, null, null, null, 65535);
        machine.Set(TweenState.Start);
        machine.Clear();
        Assert.Equal(TweenState.Start, machine.StateType);
        Assert.False(machine.Set(TweenState.Done));
    }
}
