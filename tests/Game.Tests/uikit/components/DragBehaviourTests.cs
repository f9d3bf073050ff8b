/*
 * Checks which input behaviour a DragBehaviour hands its notifications to: the one on its own
 * object, an assigned one, or none after that one is destroyed. The square stays inactive until a
 * test has added its components and set their properties, so it wakes with the complete set. Each
 * test then plays the same drag and compares the log, where a prefix tells two receivers apart.
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit.Components;

/// <summary>A drag on a 200x200 square carrying a drag behaviour, passed on to an input behaviour that logs what it gets.</summary>
public sealed class DragBehaviourTests : UiKitTest
{
    private static readonly Vector2 Centre = new(200, 200);

    private readonly SceneObject _square;
    private readonly List<string> _log = [];

    public DragBehaviourTests()
    {
        _square = Rect(Canvas, "Square", new Vector2(100, 100), new Vector2(200, 200), active: false);
        _square.AddComponent<Image>();
    }

    [Fact]
    public void TheInputBehaviourOfTheSameObjectGetsTheFourNotificationsInOrder()
    {
        _square.AddComponent<LoggingBehaviour>().Log = entry => _log.Add("own " + entry);
        _square.AddComponent<DragBehaviour>();
        _square.SetActive(true);

        Drag();

        Assert.Equal(["own potential", "own begin", "own drag", "own drag", "own end"], _log);
    }

    [Fact]
    public void AnAssignedBehaviourStaysInUseBesideAnotherOnTheObject()
    {
        _square.AddComponent<LoggingBehaviour>().Log = entry => _log.Add("own " + entry);
        // Lives on an object of its own, away from the square, so the notifications can reach it
        // just through the assignment below.
        var elsewhere = new SceneObject("Elsewhere").AddComponent<LoggingBehaviour>();
        elsewhere.Log = entry => _log.Add("assigned " + entry);
        _square.AddComponent<DragBehaviour>().Behaviour = elsewhere;
        _square.SetActive(true);

        Drag();

        Assert.Equal(["assigned potential", "assigned begin", "assigned drag", "assigned drag", "assigned end"], _log);
    }

    [Fact]
    public void ADestroyedBehaviourLeavesTheHandlersSilent()
    {
        var own = _square.AddComponent<LoggingBehaviour>();
        own.Log = entry => _log.Add(entry);
        _square.AddComponent<DragBehaviour>();
        _square.SetActive(true);
        own.Destroy();
        // Lets the destruction take effect before the drag starts.
        Frame();

        Drag();

        Assert.Empty(_log);
    }

    private void Drag()
    {
        Down(Centre);
        // This move both begins the drag and counts as its first step, which is why the logs hold
        // one "begin" and two "drag" entries for two moves.
        Move(Centre + new Vector2(30, 0));
        Move(Centre + new Vector2(60, 0));
        Up(Centre + new Vector2(60, 0));
    }

    private sealed class LoggingBehaviour : InputBehaviour
    {
        public Action<string>? Log { get; set; }

        public override void OnInitializePotentialDrag(PointerEventData eventData) => Log?.Invoke("potential");

        public override void OnBeginDrag(PointerEventData eventData) => Log?.Invoke("begin");

        public override void OnDrag(PointerEventData eventData) => Log?.Invoke("drag");

        public override void OnEndDrag(PointerEventData eventData) => Log?.Invoke("end");
    }
}
