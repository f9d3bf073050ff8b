/*
 * Checks how a scroll view moves its content through inertia, elastic return, dragging, the wheel
 * and the normalized position. The constructor hangs a 1000-unit-high content from the top edge of
 * a 200 by 200 viewport and steps one frame, so a test starts laid out at the top with 800 units
 * to scroll. Motion and input take effect as the host runs frames, whereas setting the normalized
 * position moves the content at once.
 */
using System.Numerics;
using Engine.Events;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly UiScene _ui = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var viewport = UiScene.Child(_ui.CanvasObject, "Viewport", new Vector2(100, 100), new Vector2(200, 200));
        viewport.AddComponent<Image>();
        viewport.AddComponent<RectMask>();
        var content = new SceneObject("Content", viewport);
        _content = content.AddComponent<RectTransform>();
        // Anchors and pivot share the top-left corner, so the anchored Y is how far the content's
        // top lies above the viewport's: 0 at the start, 1000 - 200 = 800 at the bottom.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(0, 1);
        _content.Pivot = new Vector2(0, 1);
        _content.SizeDelta = new Vector2(200, 1000);
        _content.AnchoredPosition = Vector2.Zero;
        _scroll = viewport.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Horizontal = false;
        _ui.Host.StepFrame();
    }

    [Fact]
    public void InertiaDecaysByTheDecelerationRatePerSecond()
    {
        _scroll.MovementType = MovementType.Unrestricted;
        _scroll.Velocity = new Vector2(0, 500);

        _ui.Host.Advance(1000);

        // After one second 0.135 of the speed is left, 67.5 of 500. The distance is the integral
        // of that decay, 500 * (1 - 0.135) / -ln(0.135), about 216, and the range leaves room for
        // frame-sized steps.
        Assert.Equal(500 * 0.135f, _scroll.Velocity.Y, 1);
        Assert.InRange(_content.AnchoredPosition.Y, 200, 235);

        _ui.Host.Advance(10_000);
        // Pure decay would still leave a tiny speed after eleven seconds, so exact zero needs slow
        // motion to be cut off.
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void ClampedInertiaStopsAtTheBounds()
    {
        _scroll.MovementType = MovementType.Clamped;
        // Unbounded, this speed would carry the content about 2500 units, well past the 800
        // available.
        _scroll.Velocity = new Vector2(0, 5000);

        _ui.Host.Advance(3000);

        Assert.Equal(800, _content.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        Assert.Equal(0f, _scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void ElasticContentSpringsBackInsideTheBounds()
    {
        // A negative Y leaves a 150-unit gap above the content. The movement type is not set here,
        // so the test relies on the default being elastic.
        _content.AnchoredPosition = new Vector2(0, -150);

        _ui.Host.Advance(100);
        Assert.InRange(_content.AnchoredPosition.Y, -149, -1);

        _ui.Host.Advance(1000);
        Assert.Equal(0, _content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void StopMovementEndsInertiaAtOnce()
    {
        _scroll.MovementType = MovementType.Unrestricted;
        _scroll.Velocity = new Vector2(0, 500);
        _ui.Host.StepFrame();
        var position = _content.AnchoredPosition;

        _scroll.StopMovement();
        _ui.Host.StepFrames(10);

        Assert.Equal(position, _content.AnchoredPosition);
    }

    [Fact]
    public void DraggingMovesTheContentAndReleaseKeepsItsVelocity()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var time = 0.0;
        _ui.Host.Input.PointerDown(1, new Vector2(200, 150), time);
        _ui.Host.StepFrame();
        // The pointer travels 120 from the press, but the content moves 100: the first move, to
        // 170, starts the drag and its 20 units are not applied.
        for (var y = 170; y <= 270; y += 20)
        {
            _ui.Host.Input.PointerMove(1, new Vector2(200, y), time += 0.016);
            _ui.Host.StepFrame();
        }

        Assert.True(_scroll.IsDragging);
        Assert.Equal(100, _content.AnchoredPosition.Y, 3);
        _ui.Host.Input.PointerUp(1, new Vector2(200, 270), time += 0.016);
        _ui.Host.StepFrame();

        Assert.False(_scroll.IsDragging);
        Assert.True(_scroll.Velocity.Y > 0);
    }

    [Fact]
    public void NormalizedPositionMapsTheEndsAndRaisesValueChanged()
    {
        var values = new List<Vector2>();
        _scroll.ValueChanged += values.Add;
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);

        _scroll.VerticalNormalizedPosition = 0f;

        Assert.Equal(800, _content.AnchoredPosition.Y, 3);
        // Exactly one notification is expected, raised by the setter itself since no frame runs in
        // between.
        Assert.Equal(0f, Assert.Single(values).Y, 3);
    }

    [Fact]
    public void WheelScrollsUnderTheMouse()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        _scroll.ScrollSensitivity = 20;
        _ui.Host.Input.MouseMoved(new Vector2(150, 150));
        _ui.Host.Input.Scroll(new Vector2(0, -1));
        _ui.Host.StepFrame();

        Assert.Equal(20, _content.AnchoredPosition.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheContentIsMeasuredInTheViewportThroughAScaledHolderInsideOrBesideIt(bool inside)
    {
        var viewport = _scroll.RectTransform;
        var holder = new SceneObject("Holder", inside ? viewport.SceneObject : _ui.CanvasObject).AddComponent<RectTransform>();
        holder.LocalScale = new Vector3(1, 2, 1);
        holder.LocalPosition = new Vector3(10, -30, 0);
        _content.SetParent(holder, false);
        _content.AnchoredPosition = new Vector2(0, 120);
        // Unrestricted movement keeps the frame from pulling the content back to a bound, so the
        // position set above is the one measured.
        _scroll.MovementType = MovementType.Unrestricted;
        _ui.Host.StepFrame();

        var corners = new[] { _content.Rect.Min, _content.Rect.Max }
            .Select(corner => viewport.InverseTransformPoint(_content.TransformPoint(new Vector3(corner, 0))).Y)
            .ToArray();
        var (bottom, top) = (corners.Min(), corners.Max());
        var view = viewport.Rect;
        // The part hidden below the view, divided by the whole overflow. The holder doubles the
        // height, so the divisor is 2000 - 200 = 1800, where measuring in the content's own units
        // would give 800.
        var expected = (view.Min.Y - bottom) / (top - bottom - view.Size.Y);
        Assert.Equal(expected, _scroll.VerticalNormalizedPosition, 3);
        Assert.Equal(expected, _scroll.NormalizedPosition.Y, 3);
    }

    public void Dispose() => _ui.Dispose();
}
