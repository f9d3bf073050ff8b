/*
 * Checks a scrollbar alone and attached to a scroll view, where content position and bar value
 * drive each other. The constructor builds a viewport, a 1000-unit-high content and an event
 * system, but no scroll view, so a test can add the plain one or a derived one to the same
 * viewport. Helpers build the view and the bar, and the pointer helpers step a frame after each
 * event so that it is handled before the next. With 200 units visible and 800 hidden, a value of 1
 * is the top and 0 the bottom.
 */
using System.Numerics;
using Engine.Events;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollbarTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly RectTransform _content;
    private readonly SceneObject _viewport;

    public ScrollbarTests()
    {
        _viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(100, 100), new Vector2(200, 200));
        _viewport.AddComponent<Image>();
        var content = new SceneObject("Content", _viewport);
        _content = content.AddComponent<RectTransform>();
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(0, 1);
        _content.Pivot = new Vector2(0, 1);
        _content.SizeDelta = new Vector2(200, 1000);
        _content.AnchoredPosition = Vector2.Zero;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
    }

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(ScrollbarDirection.LeftToRight, 0, 0.125f, 0.625f)]
    [InlineData(ScrollbarDirection.RightToLeft, 0, 0.375f, 0.875f)]
    [InlineData(ScrollbarDirection.BottomToTop, 1, 0.125f, 0.625f)]
    [InlineData(ScrollbarDirection.TopToBottom, 1, 0.375f, 0.875f)]
    public void TheHandleTakesItsSizeAndSitsAtTheValueAlongTheDirection(ScrollbarDirection direction, int axis, float min, float max)
    {
        // The handle starts at value * (1 - size) = 0.25 * 0.5 = 0.125 and ends 0.5 further, at
        // 0.625. The two reversed directions mirror this to 1 - 0.625 = 0.375 and 1 - 0.125 =
        // 0.875.
        var bar = VerticalBar();
        bar.Direction = direction;
        bar.Size = 0.5f;
        bar.Value = 0.25f;

        var handle = bar.HandleRect!;
        Assert.Equal((min, max), (handle.AnchorMin[axis], handle.AnchorMax[axis]));
        // Across the bar the handle stays stretched from edge to edge, whichever direction was set
        // before.
        Assert.Equal((0f, 1f), (handle.AnchorMin[1 - axis], handle.AnchorMax[1 - axis]));
    }

    [Fact]
    public void ValuesAreClampedAndOnlyRealChangesAreReported()
    {
        var bar = VerticalBar();
        var reported = new List<float>();
        bar.ValueChanged += reported.Add;

        bar.Value = 2f;
        bar.Value = 1f;
        // The silent change to 0.5 goes unreported, yet it becomes the value that -1, clamped to
        // 0, is compared with. The repeated 1 before it is no change, which leaves two reports.
        bar.SetValueWithoutNotify(0.5f);
        bar.Value = -1f;

        Assert.Equal([1f, 0f], reported);
    }

    [Fact]
    public void AnAttachedBarFollowsTheContentAndDraggingItsHandleScrolls()
    {
        var scroll = ScrollRect();
        var bar = VerticalBar();
        scroll.VerticalScrollbar = bar;
        _ui.Host.StepFrame();
        // The size is the visible share, 200 / 1000, and the value is 1 because the content rests
        // at the top.
        Assert.Equal((0.2f, 1f), (bar.Size, bar.Value));

        _content.AnchoredPosition = new Vector2(0, 200);
        _ui.Host.StepFrame();
        // 200 of the 800 hidden units are scrolled past, so the value is 1 - 200 / 800.
        Assert.Equal(0.75f, bar.Value, 3);

        // The handle spans y 220 to 260; taking it at its centre and moving down by 80 halves the value.
        Press(1, new Vector2(330, 240));
        Move(1, new Vector2(330, 200));
        Move(1, new Vector2(330, 160));
        Release(1, new Vector2(330, 160));

        // The 40-unit handle leaves 160 units of free track, so moving 80 takes 0.5 off the value:
        // 0.75 becomes 0.25, which puts the content at 0.75 * 800 = 600. Travel counts from the
        // press, with no first step lost as there is when the content is dragged.
        Assert.Equal(0.25f, bar.Value, 3);
        Assert.Equal(600, _content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ADetachedBarNeitherFollowsNorScrolls()
    {
        var scroll = ScrollRect();
        var bar = VerticalBar();
        scroll.VerticalScrollbar = bar;
        _ui.Host.StepFrame();

        scroll.VerticalScrollbar = null;
        // A real change from 1, so a handler still subscribed after the detach would scroll the
        // content to 800.
        bar.Value = 0f;
        _ui.Host.StepFrame();
        Assert.Equal(0, _content.AnchoredPosition.Y, 3);

        // An attached bar would go to 0.5 here; a detached one must keep its 0.
        _content.AnchoredPosition = new Vector2(0, 400);
        _ui.Host.StepFrame();
        Assert.Equal(0f, bar.Value);
        Assert.Null(scroll.VerticalScrollbar);
    }

    [Theory]
    [InlineData(ScrollbarVisibility.Permanent, true)]
    [InlineData(ScrollbarVisibility.AutoHide, false)]
    [InlineData(ScrollbarVisibility.AutoHideAndExpandViewport, false)]
    public void AutoHideShowsTheBarOnlyWhileTheContentOverflows(ScrollbarVisibility visibility, bool shownWhenItFits)
    {
        var scroll = ScrollRect();
        scroll.VerticalScrollbarVisibility = visibility;
        var bar = VerticalBar();
        scroll.VerticalScrollbar = bar;
        // At 150 units the content is shorter than the 200-unit viewport, so nothing overflows.
        _content.SizeDelta = new Vector2(200, 150);
        _ui.Host.StepFrame();
        Assert.Equal(shownWhenItFits, bar.SceneObject.ActiveSelf);

        _content.SizeDelta = new Vector2(200, 1000);
        _ui.Host.StepFrame();
        // The bar may be inactive by now, so the scroll view has to bring it back; the bar cannot
        // rely on its own updates for that.
        Assert.True(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ADerivedScrollRectEndsItsDragItselfWithPointerDataItBuilds()
    {
        var scroll = _viewport.AddComponent<ShortDragScrollRect>();
        scroll.Content = _content;
        scroll.Horizontal = false;
        // Without inertia the content stays where the drag ended, so the position can be checked
        // exactly.
        scroll.Inertia = false;
        _ui.Host.StepFrame();

        Press(1, new Vector2(200, 150));
        for (var y = 170; y <= 270; y += 20)
        {
            Move(1, new Vector2(200, y));
        }

        Assert.False(scroll.IsDragging);
        // The move to 170 starts the drag, and the next ones bring the content to 20, 40 and 60.
        // The limit of 50 is thus first passed with the pointer at 230, and the moves to 250 and
        // 270 change nothing.
        Assert.Equal(new Vector2(200, 230), scroll.EndedAt);
        Assert.Equal(60, _content.AnchoredPosition.Y, 3);
        Release(1, new Vector2(200, 270));
        // One call comes from the view itself and one from the release, which still reports the
        // end of the drag. Ending twice must therefore be harmless.
        Assert.Equal(2, scroll.EndDragCalls);
    }

    private ScrollRect ScrollRect()
    {
        var scroll = _viewport.AddComponent<ScrollRect>();
        scroll.Content = _content;
        scroll.Horizontal = false;
        // Clamping without inertia leaves positions that follow from the input alone, with no
        // motion afterwards.
        scroll.MovementType = MovementType.Clamped;
        scroll.Inertia = false;
        return scroll;
    }

    private Scrollbar VerticalBar()
    {
        var barObject = UiScene.Child(_ui.CanvasObject, "Bar", new Vector2(320, 100), new Vector2(20, 200));
        barObject.AddComponent<Image>();
        var bar = barObject.AddComponent<Scrollbar>();
        bar.Direction = ScrollbarDirection.BottomToTop;
        var handle = new SceneObject("Handle", barObject).AddComponent<RectTransform>();
        // With no size of its own the handle fills exactly the span between its anchors, which the
        // bar sets: a size of 0.2 on the 200-unit track gives 40 units.
        handle.SizeDelta = Vector2.Zero;
        handle.SceneObject.AddComponent<Image>();
        bar.HandleRect = handle;
        return bar;
    }

    private void Press(int finger, Vector2 position)
    {
        _ui.Host.Input.PointerDown(finger, position, 0);
        _ui.Host.StepFrame();
    }

    private void Move(int finger, Vector2 position)
    {
        _ui.Host.Input.PointerMove(finger, position, 0);
        _ui.Host.StepFrame();
    }

    private void Release(int finger, Vector2 position)
    {
        _ui.Host.Input.PointerUp(finger, position, 0);
        _ui.Host.StepFrame();
    }

    /// <summary>Ends its own drag once the content moved past a limit, as a paging view would.</summary>
    private sealed class ShortDragScrollRect : ScrollRect
    {
        public Vector2? EndedAt { get; private set; }

        public int EndDragCalls { get; private set; }

        public override void OnDrag(PointerEventData eventData)
        {
            base.OnDrag(eventData);
            // The base call comes first so that the position tested includes this move. Checking
            // IsDragging keeps later moves of the same press from ending the drag again.
            if (IsDragging && Content!.AnchoredPosition.Y >= 50)
            {
                OnEndDrag(new PointerEventData(eventData.PointerId) { Position = eventData.Position });
            }
        }

        public override void OnEndDrag(PointerEventData eventData)
        {
            EndDragCalls++;
            // Keeps the first position, so the release at 270 does not overwrite the 230 where the
            // view ended its drag.
            EndedAt ??= eventData.Position;
            base.OnEndDrag(eventData);
        }
    }
}
