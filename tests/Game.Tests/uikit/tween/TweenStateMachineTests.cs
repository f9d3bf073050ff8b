/*
 * Exercises the state machine on its own, without tweens or a host. Add registers a state with
 * enter, update and exit actions and a mask of the states it may be entered from; Set moves
 * between states, and Update runs the current state's action. The Changed marker is raised by a
 * transition and cleared when an update begins. The last test checks random calls against a plain
 * dictionary that follows the same rules.
 */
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
        // The mask 4 lets Working be entered from Start but not from Idle, where the machine
        // begins.
        Assert.True(machine.Add(TweenState.Working, () => entered.Add(TweenState.Working), null, null, 4));
        // A state can be registered once; the second attempt is refused and the first record
        // stays.
        Assert.False(machine.Add(TweenState.Start, null, null, null, 0));

        Assert.False(machine.Set(TweenState.Working));
        Assert.False(machine.Set(TweenState.Idle));
        Assert.True(machine.Set(TweenState.Start));
        // Moving to the state the machine is already in is refused, even though the mask of Start
        // would allow it.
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
        // No registered state has been entered yet, so this update runs no action and 1 never
        // reaches the list.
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
            // The inner transition runs to its end inside the outer entry action. The outer Set
            // still returns true and does not put Start back over Done.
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
        // Clear drops the records but not the current value, so later transitions are still judged
        // from Start.
        machine.Clear();
        Assert.Equal(TweenState.Start, machine.StateType);
        Assert.False(machine.Set(TweenState.Done));
    }

    // Against a table of every state by its value: through random registrations, transitions and clearings of states
    // of one bit, of none, of several bits, the highest bit and negative values, each call answers alike, the same
    // records are entered and left in the same order, and the current state and update action are the same.
    [Fact]
    public void StatesAreFoundAsATableOfEveryValueFindsThem()
    {
        TweenState[] keys = [TweenState.None, TweenState.Idle, TweenState.Start, TweenState.Working, TweenState.Done, (TweenState)2, (TweenState)(1 << 30), (TweenState)int.MinValue, TweenState.All, TweenState.Start | TweenState.Working, (TweenState)(-8), (TweenState)3];
        // A fixed seed repeats the same sequence of calls, so a failure can be reproduced.
        var random = new Random(23);
        var (machine, log) = (new TweenStateMachine(), new List<string>());
        var (table, expected) = (new Dictionary<int, (int Id, int Mask)>(), new List<string>());
        var (current, currentId) = (TweenState.Idle, -1);
        for (var step = 0; step < 3000; step++)
        {
            var key = keys[random.Next(keys.Length)];
            var roll = random.Next(20);
            if (roll == 0)
            {
                machine.Clear();
                table.Clear();
                // The cleared record can no longer be left or updated. The current value is kept,
                // as the machine keeps it.
                currentId = -1;
                continue;
            }

            if (roll < 8)
            {
                // The step number serves as the record's id, so the log shows which registration
                // ran even when a state is registered again after a clearing.
                var (id, mask) = (step, random.Next(2) == 0 ? 65535 : random.Next(-4, 1024));
                Action<float> update = value => log.Add($"update {id} {value}");
                Assert.Equal(table.TryAdd((int)key, (id, mask)), machine.Add(key, () => log.Add($"enter {id}"), update, () => log.Add($"exit {id}"), mask));
                continue;
            }

            // A move needs a record, a key other than the current one, and a positive result from
            // current and mask. From -8, the mask 65535 gives 65528 and allows the move, while the
            // mask -4 gives -8 and refuses it.
            var moved = table.TryGetValue((int)key, out var next) && ((int)current & next.Mask) > 0 && key != current;
            if (moved)
            {
                if (currentId >= 0)
                {
                    expected.Add($"exit {currentId}");
                }

                expected.Add($"enter {next.Id}");
                (current, currentId) = (key, next.Id);
            }

            Assert.Equal(moved, machine.Set(key));
            Assert.Equal(current, machine.StateType);
            machine.Update(step);
            // After a clearing nothing is updated until a state is entered, even if the current
            // one has been registered again. Whole floats of this size print like integers, so the
            // two logs match as text.
            if (currentId >= 0)
            {
                expected.Add($"update {currentId} {step}");
            }

            Assert.Equal(expected, log);
        }
    }
}
