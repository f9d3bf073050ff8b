/*
 * Checks how InputState turns raw pointer, key and mouse events into per-frame state. Events are
 * delivered between frames through State, take effect when the host steps, and are then read from
 * State or from the static Engine.Input.Input. A pointer shows one phase per frame, so a press and
 * release that fall between two frames are spread over several. xUnit makes a new instance for
 * every test, so each gets its own host, and Dispose frees the thread for the next.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private InputState State => _host.Input;

    /// <summary>
    /// A move between frames gives Moved, and a frame without events gives Stationary with the old
    /// timestamp. The two moves before the fourth frame merge into one: from (15,20) to (18,25) the
    /// delta is (3,5), stamped 1.3 as the later of them. After Ended has been shown for a frame the
    /// pointer is gone, recorded as null.
    /// </summary>
    [Fact]
    public void APressGoesThroughItsPhasesOneFrameAtATime()
    {
        State.PointerDown(0, new Vector2(10, 20), 1.0);
        var frames = new List<Pointer?>();
        Step();
        Step();
        State.PointerMove(0, new Vector2(15, 20), 1.1);
        Step();
        State.PointerMove(0, new Vector2(16, 22), 1.2);
        State.PointerMove(0, new Vector2(18, 25), 1.3);
        Step();
        State.PointerUp(0, new Vector2(18, 25), 1.4);
        Step();
        Step();

        Assert.Equal(
            [
                new Pointer(0, PointerPhase.Began, new Vector2(10, 20), Vector2.Zero, 1.0),
                new Pointer(0, PointerPhase.Stationary, new Vector2(10, 20), Vector2.Zero, 1.0),
                new Pointer(0, PointerPhase.Moved, new Vector2(15, 20), new Vector2(5, 0), 1.1),
                new Pointer(0, PointerPhase.Moved, new Vector2(18, 25), new Vector2(3, 5), 1.3),
                new Pointer(0, PointerPhase.Ended, new Vector2(18, 25), Vector2.Zero, 1.4),
                null,
            ],
            frames);

        void Step()
        {
            _host.StepFrame();
            // The full name is needed because inside this namespace plain Input means the
            // namespace Engine.Tests.Input, not the class.
            frames.Add(Engine.Input.Input.TryGetPointer(0, out var pointer) ? pointer : null);
        }
    }

    /// <summary>
    /// The first frame must show Began even though the press is already over, at the position it
    /// had moved to, (4,5). The second shows the end with its own time, 2.02. A cancel carries no
    /// position, so the last known one stands.
    /// </summary>
    [Theory]
    [InlineData(false, PointerPhase.Ended)]
    [InlineData(true, PointerPhase.Canceled)]
    public void APressReleasedWithinOneFrameBeginsThenEndsInTheNext(bool canceled, PointerPhase lastPhase)
    {
        State.PointerDown(3, new Vector2(1, 1), 2.0);
        State.PointerMove(3, new Vector2(4, 5), 2.01);
        if (canceled)
        {
            State.PointerCancel(3, 2.02);
        }
        else
        {
            State.PointerUp(3, new Vector2(4, 5), 2.02);
        }

        _host.StepFrame();
        var first = Assert.Single(State.Pointers);
        _host.StepFrame();
        var second = Assert.Single(State.Pointers);
        _host.StepFrame();

        Assert.Equal((PointerPhase.Began, new Vector2(4, 5)), (first.Phase, first.Position));
        Assert.Equal((lastPhase, new Vector2(4, 5), 2.02), (second.Phase, second.Position, second.Timestamp));
        Assert.Empty(State.Pointers);
        Assert.Equal(0, Engine.Input.Input.PointerCount);
    }

    /// <summary>
    /// Pointer 0 is pressed three times before the first frame, and every finished press takes two
    /// frames, Began then Ended, so the third begins in frame five. A press begins with the
    /// position and time of its latest event: the second goes down at 2 but shows 3 at 1.3. Pointer
    /// 7 stays down throughout and remains first in the list.
    /// </summary>
    [Fact]
    public void PressesOfOnePointerBetweenTwoFramesAreEachSeen()
    {
        State.PointerDown(7, new Vector2(0, 0), 1.0);
        State.PointerDown(0, new Vector2(1, 1), 1.0);
        State.PointerUp(0, new Vector2(1, 1), 1.1);
        State.PointerDown(0, new Vector2(2, 2), 1.2);
        State.PointerMove(0, new Vector2(3, 3), 1.25);
        State.PointerUp(0, new Vector2(3, 3), 1.3);
        State.PointerDown(0, new Vector2(4, 4), 1.4);
        var frames = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            _host.StepFrame();
            frames.Add(string.Join(" ", State.Pointers.Select(p => $"{p.Id}:{p.Phase}@{p.Position.X}/{p.Timestamp}")));
        }

        Assert.Equal(
            [
                "7:Began@0/1 0:Began@1/1.1",
                "7:Stationary@0/1 0:Ended@1/1.1",
                "7:Stationary@0/1 0:Began@3/1.3",
                "7:Stationary@0/1 0:Ended@3/1.3",
                "7:Stationary@0/1 0:Began@4/1.4",
                "7:Stationary@0/1 0:Stationary@4/1.4",
            ],
            frames);
    }

    [Fact]
    public void APressAfterAnEndShownThisFrameBeginsInTheNext()
    {
        State.PointerDown(0, new Vector2(1, 1), 1.0);
        _host.StepFrame();
        State.PointerUp(0, new Vector2(1, 1), 1.1);
        _host.StepFrame();
        Assert.Equal(PointerPhase.Ended, Assert.Single(State.Pointers).Phase);

        // The previous press has already shown its Ended, so nothing is left waiting and the new
        // press begins in the very next frame.
        State.PointerDown(0, new Vector2(5, 5), 1.2);
        _host.StepFrame();

        var pointer = Assert.Single(State.Pointers);
        Assert.Equal((PointerPhase.Began, new Vector2(5, 5)), (pointer.Phase, pointer.Position));
    }

    [Fact]
    public void PointersAreListedInTheOrderTheyWentDownAndEventsForUnknownOnesAreIgnored()
    {
        State.PointerDown(5, new Vector2(1, 1), 0);
        State.PointerDown(2, new Vector2(2, 2), 0);
        // A second down for a pointer already held adds no entry and keeps its place in the list,
        // but it does update the position to (3,3). The move, up and cancel that follow name ids
        // that never went down.
        State.PointerDown(5, new Vector2(3, 3), 0);
        State.PointerMove(9, new Vector2(9, 9), 0);
        State.PointerUp(8, new Vector2(8, 8), 0);
        State.PointerCancel(7, 0);
        _host.StepFrame();

        Assert.Equal([5, 2], State.Pointers.Select(pointer => pointer.Id));
        Assert.Equal(new Vector2(3, 3), State.Pointers[0].Position);
        Assert.False(State.TryGetPointer(9, out _));
    }

    [Fact]
    public void TheBackKeyIsDownOnlyInTheFrameAfterItWentDown()
    {
        var down = new List<(bool Down, bool Held)>();
        State.BackKeyPressed();
        Step();
        Step();
        State.BackKeyReleased();
        Step();
        // Pressed and released before the frame: Down still reports the press once, while Held is
        // already false, giving (true, false).
        State.BackKeyPressed();
        State.BackKeyReleased();
        Step();
        Step();

        Assert.Equal([(true, true), (false, true), (false, false), (true, false), (false, false)], down);

        void Step()
        {
            _host.StepFrame();
            down.Add((Engine.Input.Input.BackKeyDown, Engine.Input.Input.BackKeyHeld));
        }
    }

    /// <summary>
    /// Scroll amounts are summed, 1 + 2 = 3, and start again from zero in the next frame, whereas
    /// the mouse position is a state that lasts until it changes.
    /// </summary>
    [Fact]
    public void ScrollAddsUpUntilTheNextFrameAndMousePositionStays()
    {
        State.Scroll(new Vector2(0, 1));
        State.Scroll(new Vector2(0, 2));
        State.MouseMoved(new Vector2(7, 8));
        _host.StepFrame();
        Assert.Equal(new Vector2(0, 3), Engine.Input.Input.ScrollDelta);

        _host.StepFrame();
        Assert.Equal(Vector2.Zero, Engine.Input.Input.ScrollDelta);
        Assert.Equal(new Vector2(7, 8), Engine.Input.Input.MousePosition);
    }
}
