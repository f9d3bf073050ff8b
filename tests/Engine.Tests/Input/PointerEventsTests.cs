/*
 * Checks Input.PointerEvents, the list of what happened to the pointers during the latest frame,
 * in order and with nothing merged away. Input.Pointers, by contrast, holds one entry per pointer
 * and spreads a short press over several frames. Most input comes from a ScriptedPointerSource,
 * whose entries the host delivers in the frame their time falls into. Script times are in
 * milliseconds and event timestamps in seconds. The allocation test drives an InputState directly,
 * without the host's frames.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;
using Tests.Shared;

namespace Engine.Tests.Input;

public sealed class PointerEventsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static IReadOnlyList<Pointer> Events => Engine.Input.Input.PointerEvents;

    /// <summary>
    /// frame     |  1 (0-16.7 ms)            |  2            |
    /// finger 0  |  down 5 ms, up 10 ms      |               |
    /// </summary>
    [Fact]
    public void APressAndAReleaseWithinOneFrameAreBothRecordedInOrder()
    {
        // All three times lie before the first frame's end at 16.7 ms, so one step delivers them.
        // The delta is measured from the previous event, (14,13) - (10,10) = (4,3), and the
        // release, at the same place, has none.
        _host.PointerSource = new ScriptedPointerSource()
            .Add(5, PointerPhase.Began, 0, new Vector2(10, 10))
            .Add(8, PointerPhase.Moved, 0, new Vector2(14, 13))
            .Add(10, PointerPhase.Ended, 0, new Vector2(14, 13));

        _host.StepFrame();

        Assert.Equal(
            [
                new Pointer(0, PointerPhase.Began, new Vector2(10, 10), Vector2.Zero, 0.005),
                new Pointer(0, PointerPhase.Moved, new Vector2(14, 13), new Vector2(4, 3), 0.008),
                new Pointer(0, PointerPhase.Ended, new Vector2(14, 13), Vector2.Zero, 0.010),
            ],
            Events);

        _host.StepFrame();
        Assert.Empty(Events);
    }

    [Fact]
    public void TenFingersKeepTheirOwnOrderAndDeltas()
    {
        var script = new ScriptedPointerSource();
        _host.PointerSource = script;
        for (var finger = 0; finger < 10; finger++)
        {
            script.Add(1, PointerPhase.Began, finger, new Vector2(finger * 10, 0));
        }

        // The moves are scripted from finger 9 down to 0, so the event order must follow the
        // script and not the ids or the order of the presses.
        for (var finger = 9; finger >= 0; finger--)
        {
            script.Add(20, PointerPhase.Moved, finger, new Vector2(finger * 10, finger));
        }

        _host.StepFrame();
        Assert.Equal(Enumerable.Range(0, 10), Events.Select(e => e.Id));
        Assert.All(Events, e => Assert.Equal(PointerPhase.Began, e.Phase));

        _host.StepFrame();
        Assert.Equal(Enumerable.Range(0, 10).Reverse(), Events.Select(e => e.Id));
        Assert.All(Events, e => Assert.Equal(new Vector2(0, e.Id), e.DeltaPosition));
        // The last event is finger 0, whose move goes from (0,0) to (0,0); a move without a change
        // of position is recorded as Stationary.
        Assert.Equal(PointerPhase.Stationary, Events[^1].Phase);
        Assert.Equal(10, Engine.Input.Input.PointerCount);
    }

    /// <summary>
    /// The cancel is scripted with a zero position, yet the event keeps (6,5), the last place the
    /// finger was. The two views differ in time: the events show the cancel in the first frame,
    /// while Pointers still shows Began there and Canceled only in the second.
    /// </summary>
    [Fact]
    public void ACancelEndsThePressWithoutMovingItAndLaterMovesAreIgnored()
    {
        _host.PointerSource = new ScriptedPointerSource()
            .Add(1, PointerPhase.Began, 3, new Vector2(5, 5))
            .Add(2, PointerPhase.Moved, 3, new Vector2(6, 5))
            .Add(3, PointerPhase.Canceled, 3, Vector2.Zero)
            .Add(4, PointerPhase.Moved, 3, new Vector2(9, 9));

        _host.StepFrame();

        Assert.Equal(
            [PointerPhase.Began, PointerPhase.Moved, PointerPhase.Canceled],
            Events.Select(e => e.Phase));
        Assert.Equal((new Vector2(6, 5), Vector2.Zero), (Events[^1].Position, Events[^1].DeltaPosition));
        Assert.Equal(PointerPhase.Began, Assert.Single(Engine.Input.Input.Pointers).Phase);

        _host.StepFrame();
        Assert.Equal(PointerPhase.Canceled, Assert.Single(Engine.Input.Input.Pointers).Phase);
        Assert.Empty(Events);
    }

    /// <summary>
    /// Each event keeps its own timestamp and the second press is not folded into the first,
    /// although all three arrive before a single frame.
    /// </summary>
    [Fact]
    public void APressAfterAnUnseenReleaseOfTheSameFingerIsItsOwnBeganEvent()
    {
        _host.Input.PointerDown(0, new Vector2(1, 1), 1.0);
        _host.Input.PointerUp(0, new Vector2(1, 1), 1.1);
        _host.Input.PointerDown(0, new Vector2(2, 2), 1.2);
        _host.StepFrame();

        Assert.Equal(
            [(PointerPhase.Began, 1.0), (PointerPhase.Ended, 1.1), (PointerPhase.Began, 1.2)],
            Events.Select(e => (e.Phase, e.Timestamp)));
    }

    [Fact]
    public void TenFingersMovingEveryFrameAllocateNothingOnceWarm()
    {
        var input = new InputState();
        for (var finger = 0; finger < 10; finger++)
        {
            input.PointerDown(finger, new Vector2(finger, 0), 0);
        }

        // The warm-up frames let buffers reach their working size before the count is taken;
        // without them one-time allocations would be measured too. The counter covers this thread
        // alone, so other threads cannot disturb it.
        RunFrames(input, 3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(input, 100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(10, input.PointerEvents.Count);
    }

    private static void RunFrames(InputState input, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            for (var finger = 0; finger < 10; finger++)
            {
                // The y value runs through 0 to 4, so in the measured frames every finger really
                // changes position each time instead of standing still.
                input.PointerMove(finger, new Vector2(finger, frame % 5), frame / 60.0);
            }

            input.BeginFrame();
        }
    }
}
