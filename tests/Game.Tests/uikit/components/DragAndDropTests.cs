/*
 * Drags one element from a list onto a target and checks the events, the drag state and where the
 * element ends up. The element needs an image, a ButtonBase and a DragBehaviour beside its
 * Draggable, and it sits under a list object that logs the drags handed up to it. Source, target
 * and list write to one log, so the order between them can be compared. Tests set their options
 * first, then move the pointer through Drag or step by step.
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit;

public sealed class DragAndDropTests : UiKitTest
{
    /// <summary>
    /// Centres of the item and of the target.
    /// </summary>
    private static readonly Vector2 Start = new(125, 125);
    private static readonly Vector2 OnTarget = new(450, 150);

    private readonly List<string> _log = [];
    private readonly SceneObject _list;
    private readonly Draggable _draggable;
    private readonly Droppable _droppable;

    public DragAndDropTests()
    {
        _list = Rect(Canvas, "List", Vector2.Zero, new Vector2(800, 600));
        _list.AddComponent<TestScroller>().Log = _log;
        // Kept inactive until its button and end handler are set, so it wakes fully wired.
        var item = Rect(_list, "Item", new Vector2(100, 100), new Vector2(50, 50), active: false);
        item.AddComponent<Image>();
        var button = item.AddComponent<ButtonBase>();
        item.AddComponent<DragBehaviour>();
        _draggable = item.AddComponent<Draggable>();
        _draggable.Button = button;
        _draggable.AddEndDragEvent(data => _log.Add($"end succeed={data.IsSucceedDrop} target={data.Droppable?.Name ?? "none"}"));
        item.SetActive(true);

        var target = Rect(Canvas, "Target", new Vector2(400, 100), new Vector2(100, 100));
        target.AddComponent<Image>();
        _droppable = target.AddComponent<Droppable>();
        _droppable.AddEnterEvent(_ => _log.Add("enter"));
        _droppable.AddExitEvent(_ => _log.Add("exit"));
        _droppable.AddDropEvent(data => _log.Add($"drop {data.Draggable?.Name}"));
        Frame();
    }

    [Fact]
    public void DropOnATargetRunsItsHandlersBeforeTheSourcesAndLeavesTheElementThere()
    {
        Drag(Start, OnTarget);

        Assert.Equal(["enter", "drop Item", "end succeed=True target=Target"], _log);
        // The corner that serves as pivot ends at the pointer itself. The item was grabbed 25
        // pixels in from that corner, and this offset is not kept.
        Assert.Equal(new Vector3(OnTarget, 0), _draggable.Transform.Position);
        Assert.Equal(Draggable.DragState.None, _draggable.State);
    }

    [Theory]
    [InlineData(Draggable.PositionRestoreType.FailedDrop, true)]
    [InlineData(Draggable.PositionRestoreType.Always, true)]
    [InlineData(Draggable.PositionRestoreType.None, false)]
    public void ReleaseOutsideAnyTargetFails(Draggable.PositionRestoreType restore, bool returns)
    {
        _draggable.RestoreType = restore;
        // The item's starting corner, (100, 100), to which a restored element must return.
        var home = _draggable.Transform.Position;

        Drag(Start, new Vector2(300, 400));

        Assert.Equal(["end succeed=False target=none"], _log);
        Assert.Equal(returns ? home : new Vector3(300, 400, 0), _draggable.Transform.Position);
    }

    [Fact]
    public void PassingOverATargetEntersAndExitsAndTheElementReturns()
    {
        var home = _draggable.Transform.Position;

        Down(Start);
        // The points at x 300 and 600 lie on either side of the target, which spans x 400 to 500,
        // so the pointer enters and leaves it once.
        Move(new Vector2(300, 150));
        Move(OnTarget);
        Move(new Vector2(600, 150));
        Up(new Vector2(600, 150));

        Assert.Equal(["enter", "exit", "end succeed=False target=none"], _log);
        // RestoreType is left at its default, which brings the element back after a failed drop.
        Assert.Equal(home, _draggable.Transform.Position);
    }

    [Theory]
    [InlineData(9f, Draggable.DragState.Standby)]
    [InlineData(10f, Draggable.DragState.Dragging)]
    public void ThresholdHoldsTheDragInStandby(float distance, Draggable.DragState state)
    {
        // Lowered so that the event system starts the drag at the first move, 4.5 or 5 pixels
        // away. The element's own threshold of 10 then decides: 9 pixels keep it in standby,
        // exactly 10 start the drag.
        EventSystem.Current!.PixelDragThreshold = 2;
        _draggable.Threshold = 10;

        Down(Start);
        Move(Start + new Vector2(distance / 2, 0));
        Move(Start + new Vector2(distance, 0));

        Assert.Equal(state, _draggable.State);
    }

    [Fact]
    public void RefusedDirectionGoesToTheReceiverAboveAndTheElementStays()
    {
        _draggable.PermissiveDirection = Draggable.BeginDragPermissiveDirection.Horizontal;
        var home = _draggable.Transform.Position;

        Drag(Start, Start + new Vector2(0, 200));

        // The upward drag is refused, so the list above the item gets the whole gesture, with one
        // "list drag" for each of the two moves.
        Assert.Equal(["list begin", "list drag", "list drag", "list end"], _log.Where(entry => entry.StartsWith("list", StringComparison.Ordinal)));
        // The refused state is still there after the pointer has gone up.
        Assert.Equal(Draggable.DragState.Fumble, _draggable.State);
        Assert.Equal(home, _draggable.Transform.Position);
    }

    [Fact]
    public void PauseMidDragEndsItAsAFailedDrop()
    {
        var home = _draggable.Transform.Position;
        Down(Start);
        Move(new Vector2(300, 150));
        Move(OnTarget);

        // The pointer is over the target at this moment and is never released, yet the drag ends
        // at once, without a drop and with the element back home.
        Host.SetPaused(true);

        Assert.Contains("end succeed=False target=none", _log);
        Assert.Equal(home, _draggable.Transform.Position);
    }

    [Fact]
    public void DisabledTargetLetsHitsThroughAndRaisesNothing()
    {
        _droppable.IsEnable = false;

        Drag(Start, OnTarget);

        Assert.Equal(["end succeed=False target=none"], _log);
        Assert.True(_droppable.IsRaycastLocationValid(new Vector2(10, 10)));
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        Down(from);
        // The halfway point is off the target, so a drag to OnTarget enters it just at the last
        // move.
        Move(Vector2.Lerp(from, to, 0.5f));
        Move(to);
        Up(to);
    }

    /// <summary>
    /// Sits on the item's parent and records the drag events that the item passes on.
    /// </summary>
    private sealed class TestScroller : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log { get; set; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Log.Add("list begin");

        public void OnDrag(PointerEventData eventData) => Log.Add("list drag");

        public void OnEndDrag(PointerEventData eventData) => Log.Add("list end");
    }
}
