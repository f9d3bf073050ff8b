/*
 * Checks how a RectTransform derives its rectangle and position from anchors, pivot, size delta
 * and anchored position, and how those results follow later changes to the parent. Each test
 * builds a small tree under a parent from MakeParent, sets properties, and reads results straight
 * away without stepping a frame. Expected rectangles are relative to the transform's own pivot, so
 * moving a transform leaves its Rect alone. The expected numbers rely on new transforms having a
 * centred pivot, and on parents staying at the origin unless a test moves them.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so each one runs with its own host, and
    /// Dispose ends it before the next.
    /// </summary>
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Size is the anchor span times the parent size plus sizeDelta, and the rect starts at minus
    /// pivot times size. Local position is the point between the anchors picked by the pivot,
    /// measured from the parent's centre, plus anchoredPosition. In the last row the width is 0.5 *
    /// 400 + 10 = 210, the rect's x is -1 * 210, and the local x is 0.75 * 400 - 200 = 100.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Cases => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> local rect, local position (parent 400x200, pivot centre)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), Vector2.Zero, new Rect(-50, -25, 100, 50), Vector2.Zero },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 50), new(10, 20), new Rect(0, 0, 100, 50), new(-190, -80) },
        { Vector2.One, Vector2.One, Vector2.One, new(100, 50), new(-10, -20), new Rect(-100, -50, 100, 50), new(190, 80) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Rect(-200, -100, 400, 200), Vector2.Zero },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-20, -40), new(5, 0), new Rect(-190, -80, 380, 160), new(5, 0) },
        { new(0, 0.5f), new(1, 0.5f), new(0, 1), new(-100, 30), Vector2.Zero, new Rect(0, -30, 300, 30), new(-200, 0) },
        { new(0.25f, 0), new(0.75f, 1), new(1, 0), new(10, 0), Vector2.Zero, new Rect(-210, 0, 210, 200), new(100, -100) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RectAndLocalPositionFollowAnchorsPivotAndSize(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchored, Rect expectedRect, Vector2 expectedLocal)
    {
        var parent = MakeParent(new Vector2(400, 200));
        var child = new SceneObject("Child", parent.SceneObject).AddComponent<RectTransform>();
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        child.Pivot = pivot;
        child.SizeDelta = sizeDelta;
        child.AnchoredPosition = anchored;

        Assert.Equal(expectedRect, child.Rect);
        Assert.Equal(expectedLocal, new Vector2(child.LocalPosition.X, child.LocalPosition.Y));
        // Reading the anchored position back guards against a getter that loses the value when
        // converting from local position.
        Assert.Equal(anchored, child.AnchoredPosition);
    }

    [Fact]
    public void StretchedChildFollowsParentResizeInTheSameFrame()
    {
        var parent = MakeParent(new Vector2(400, 200));
        var child = new SceneObject("Child", parent.SceneObject).AddComponent<RectTransform>();
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.SizeDelta = new Vector2(-20, -20);
        var grandchild = new SceneObject("Grandchild", child.SceneObject).AddComponent<RectTransform>();
        grandchild.AnchorMin = Vector2.One;
        grandchild.AnchorMax = Vector2.One;
        grandchild.SizeDelta = new Vector2(10, 10);
        grandchild.AnchoredPosition = new Vector2(-5, -5);
        // Both listeners are added after the layout is set up, so their counts cover only the
        // parent resize below.
        var listener = grandchild.SceneObject.AddComponent<DimensionListener>();
        var childListener = child.SceneObject.AddComponent<DimensionListener>();

        parent.SizeDelta = new Vector2(600, 300);

        // The child spans the parent less 20 on each axis: 600 - 20 = 580 and 300 - 20 = 280,
        // centred on the pivot.
        Assert.Equal(new Rect(-290, -140, 580, 280), child.Rect);
        Assert.Equal(new Vector2(-5, -5), grandchild.AnchoredPosition);
        // The child's top right corner is at (290, 140), and the anchored offset of (-5, -5) gives
        // (285, 135).
        Assert.Equal(new Vector3(285, 135, 0), grandchild.Position);
        Assert.Equal(1, childListener.Count);
        // The grandchild moves but keeps its 10 by 10 size, so a dimension callback must not reach
        // it.
        Assert.Equal(0, listener.Count);
    }

    [Fact]
    public void WorldCornersIncludeNestedScaleAndRotation()
    {
        var parent = MakeParent(new Vector2(400, 200));
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalPosition = new Vector3(100, 100, 0);
        var child = new SceneObject("Child", parent.SceneObject).AddComponent<RectTransform>();
        child.SizeDelta = new Vector2(10, 20);
        child.LocalScale = new Vector3(3, 1, 1);
        child.AnchoredPosition = new Vector2(5, 0);
        Span<Vector3> corners = stackalloc Vector3[4];

        child.GetWorldCorners(corners);

        // x: 100 + 2 * (5 + 3 * -5) = 80, y: 100 + 2 * -10 = 80
        Assert.Equal(new Vector3(80, 80, 0), corners[0]);
        // Corner 2 is diagonally opposite corner 0: x is 100 + 2 * (5 + 3 * 5) = 140 and y is 100
        // + 2 * 10 = 120.
        Assert.Equal(new Vector3(140, 120, 0), corners[2]);

        child.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        child.GetWorldCorners(corners);
        // Scale applies before rotation: corner (-5, -10) scales to (-15, -10), turns to (10,
        // -15), shifts to (15, -15), and the parent maps it to (130, 70). The comparison is to
        // three decimals because the quarter turn is inexact in floats.
        Assert.Equal(130, corners[0].X, 3);
        Assert.Equal(70, corners[0].Y, 3);
    }

    [Fact]
    public void OffsetsMoveEdgesIndependently()
    {
        var parent = MakeParent(new Vector2(400, 200));
        var child = new SceneObject("Child", parent.SceneObject).AddComponent<RectTransform>();
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);

        // The insets shrink the size by 10 + 30 and 20 + 40, giving 360 by 140. Rect cannot show
        // where the edges lie, so the offsets are read back too.
        Assert.Equal(new Rect(-180, -70, 360, 140), child.Rect);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);
    }

    [Fact]
    public void ReparentingComputesTheRectAgainstTheNewParent()
    {
        var small = MakeParent(new Vector2(100, 100));
        var large = MakeParent(new Vector2(300, 300));
        var child = new SceneObject("Child", small.SceneObject).AddComponent<RectTransform>();
        child.AnchorMin = Vector2.Zero;
        child.AnchorMax = Vector2.One;
        child.SizeDelta = Vector2.Zero;
        // Reading the width before the move means a value cached against the old parent would show
        // up afterwards.
        Assert.Equal(100, child.Rect.Width);

        child.SceneObject.SetParent(large.SceneObject);

        Assert.Equal(300, child.Rect.Width);
        Assert.Same(large, child.ParentRect);
    }

    [Fact]
    public void AddingARectTransformKeepsThePlainTransformsValues()
    {
        var sceneObject = new SceneObject("Plain");
        sceneObject.Transform.LocalPosition = new Vector3(7, 8, 9);

        var rect = sceneObject.AddComponent<RectTransform>();

        // The added component takes the place of the object's transform, so both references must
        // be the same instance.
        Assert.Same(rect, sceneObject.Transform);
        Assert.Equal(new Vector3(7, 8, 9), rect.LocalPosition);
    }

    [Fact]
    public void ScreenPointMapsIntoTheRectangle()
    {
        var parent = MakeParent(new Vector2(400, 200));
        parent.LocalPosition = new Vector3(200, 100, 0);
        parent.LocalScale = new Vector3(2, 2, 1);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, new Vector2(300, 150), out var local));
        // The point is taken relative to the parent's position and divided by its scale: (300 -
        // 200) / 2 = 50 and (150 - 100) / 2 = 25.
        Assert.Equal(new Vector2(50, 25), local);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(parent, new Vector2(300, 150)));
        // Here x maps to (700 - 200) / 2 = 250, beyond the half width of 200.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(parent, new Vector2(700, 150)));
    }

    public void Dispose() => _host.Dispose();

    private static RectTransform MakeParent(Vector2 size)
    {
        var rect = new SceneObject("Parent").AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    private sealed class DimensionListener : Component, IRectDimensionsListener
    {
        public int Count { get; private set; }

        public void OnRectDimensionsChanged() => Count++;
    }
}
