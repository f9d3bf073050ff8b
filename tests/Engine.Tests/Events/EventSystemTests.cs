/*
 * Drives an EventSystem with simulated touch and mouse input and checks the events that reach two
 * images, A and B. Down, Move and Up send input for finger 1 and step the host after each one, and
 * both recorders write to _log, so assertions can compare one ordered sequence. A covers 0 to 100
 * and B starts at x 200, which leaves a gap between them. The message test leaves pointers aside
 * and calls component methods by name.
 */
using System.Numerics;
using Engine.Events;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Events;

public sealed class EventSystemTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly List<string> _log = [];
    private readonly EventRecorder _a;
    private readonly EventRecorder _b;
    /// <summary>
    /// Rises by 0.016 s with each press, move or release, so the time between clicks follows from
    /// the number of helper calls.
    /// </summary>
    private double _time;

    public EventSystemTests()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        _a = Recorder("A", new Vector2(0, 0));
        _b = Recorder("B", new Vector2(200, 0));
        _ui.Host.StepFrame();
    }

    [Fact]
    public void PressAndReleaseOnTheSameObjectClicks()
    {
        Down(new Vector2(10, 10));
        Up(new Vector2(12, 12));

        // Up moves the finger to (12, 12) first, too short a way to start a drag, so the click
        // survives. The exit comes last because a lifted finger no longer hovers over anything.
        Assert.Equal(["A:enter", "A:down", "A:init-drag", "A:up", "A:click", "A:exit"], _log);
    }

    [Fact]
    public void ReleaseOnAnotherObjectDoesNotClick()
    {
        _a.SceneObject.AddComponent<DownOnly>();
        _a.Destroy();
        _ui.Host.StepFrame();

        Down(new Vector2(10, 10));
        // Skips the move frame, so the release is the first input that places the finger over B.
        Up(new Vector2(210, 10), move: false);

        Assert.DoesNotContain(_log, entry => entry.EndsWith(":click", StringComparison.Ordinal));
    }

    [Fact]
    public void DragPastTheThresholdAndReleaseOutsideDropsOnTheObjectUnderThePointer()
    {
        Down(new Vector2(10, 10));
        // Only 5 from the press, which is still below the drag threshold; the next move, 30 from
        // the press, starts the drag.
        Move(new Vector2(15, 10));
        Assert.DoesNotContain("A:begin-drag", _log);

        Move(new Vector2(40, 10));
        Move(new Vector2(210, 10));
        // The move inside Up goes to where the finger already is and adds no drag entry. The
        // release then gives A its up, B the drop and A the end of the drag, and no click, because
        // the press had become a drag.
        Up(new Vector2(210, 10));

        Assert.Equal(
            [
                "A:enter", "A:down", "A:init-drag",
                "A:begin-drag", "A:drag",
                "A:exit", "B:enter", "A:drag",
                "A:up", "B:drop<A", "A:end-drag", "B:exit",
            ],
            _log);
    }

    [Fact]
    public void DragWithoutMovingFarStillClicks()
    {
        Down(new Vector2(10, 10));
        // Moves 4 across and 3 along y, a distance of 5 from the press, so the press is not yet a
        // drag.
        Move(new Vector2(14, 13));
        Up(new Vector2(14, 13));

        Assert.Contains("A:click", _log);
        Assert.DoesNotContain("A:begin-drag", _log);
    }

    [Fact]
    public void EventsGoToTheNearestAncestorWithAHandler()
    {
        // Covers 10 to 30 inside A and has no handlers, so a press at (15, 15) hits the child
        // first and has to climb to A's recorder.
        var child = _ui.Add<Image>("Child", new Vector2(10, 10), new Vector2(20, 20), _a.SceneObject);
        _ui.Host.StepFrame();

        Down(new Vector2(15, 15));
        Up(new Vector2(15, 15));

        Assert.Contains("A:down", _log);
        Assert.Contains("A:click", _log);
        Assert.NotNull(child);
    }

    [Fact]
    public void CanceledPressNeitherClicksNorDrops()
    {
        Down(new Vector2(10, 10));
        // A canceled press still reports up and exit, so handlers can undo their pressed state,
        // but the click is withheld.
        _ui.Host.Input.PointerCancel(1, _time);
        _ui.Host.StepFrame();

        Assert.Equal(["A:enter", "A:down", "A:init-drag", "A:up", "A:exit"], _log);
    }

    [Fact]
    public void MouseHoversWithoutPressAndScrollReachesTheObjectUnderIt()
    {
        _ui.Host.Input.MouseMoved(new Vector2(10, 10));
        _ui.Host.StepFrame();
        // Scroll input carries no position; it goes to the object under the mouse's last place,
        // set by the move before it.
        _ui.Host.Input.Scroll(new Vector2(0, -2));
        _ui.Host.StepFrame();
        _ui.Host.Input.MouseMoved(new Vector2(500, 500));
        _ui.Host.StepFrame();

        Assert.Equal(["A:enter", "A:scroll -2", "A:exit"], _log);
    }

    [Fact]
    public void QuickSecondClickCountsTwo()
    {
        Down(new Vector2(10, 10));
        Up(new Vector2(10, 10));
        // Comes 0.048 s after the first press, since Up takes two time steps, and at the same
        // point, so it counts as the second click. The count is read while the finger is still
        // down.
        Down(new Vector2(10, 10));
        Assert.True(EventSystem.Current!.TryGetPointerEventData(1, out var data));
        Assert.Equal(2, data.ClickCount);
    }

    [Fact]
    public void NamedMessageReachesEveryComponentThatHasTheMethod()
    {
        var target = new SceneObject("Target");
        var first = target.AddComponent<MessageReceiver>();
        var second = target.AddComponent<MessageReceiver>();

        // Both receivers sit on the same object, so delivery must not stop at the first component
        // that has the method.
        target.SendMessage("OnRefresh", 7);

        Assert.Equal([7], first.Received);
        Assert.Equal([7], second.Received);
        var error = Assert.Throws<InvalidOperationException>(() => target.SendMessage("Missing", requireReceiver: true));
        Assert.Equal("No component of 'Target' receives the message 'Missing'.", error.Message);
    }

    public void Dispose() => _ui.Dispose();

    private EventRecorder Recorder(string name, Vector2 at)
    {
        var image = _ui.Add<Image>(name, at, new Vector2(100, 100));
        var recorder = image.SceneObject.AddComponent<EventRecorder>();
        recorder.Log = _log;
        return recorder;
    }

    private void Down(Vector2 at)
    {
        _ui.Host.Input.PointerDown(1, at, _time += 0.016);
        _ui.Host.StepFrame();
    }

    private void Move(Vector2 to)
    {
        _ui.Host.Input.PointerMove(1, to, _time += 0.016);
        _ui.Host.StepFrame();
    }

    /// <summary>
    /// Moves to the release point in a frame of its own first, unless told not to, so that hover
    /// and drag events are settled before the release.
    /// </summary>
    private void Up(Vector2 at, bool move = true)
    {
        if (move)
        {
            Move(at);
        }

        _ui.Host.Input.PointerUp(1, at, _time += 0.016);
        _ui.Host.StepFrame();
    }

    private sealed class DownOnly : Component, IPointerDownHandler, IPointerClickHandler
    {
        public void OnPointerDown(PointerEventData eventData)
        {
        }

        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("A click on release elsewhere.");
    }

    private sealed class MessageReceiver : Component
    {
        public List<int> Received { get; } = [];

        /// <summary>
        /// Private and found by its name alone, so renaming it breaks the message test at run time
        /// and not at compile time.
        /// </summary>
        private void OnRefresh(int value) => Received.Add(value);
    }
}
