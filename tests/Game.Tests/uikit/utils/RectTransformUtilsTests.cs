/*
 * Checks the RectTransformUtils setters and GetBounds against real layout results. Most tests use
 * one 100 x 40 rectangle with a centred pivot inside a 400 x 200 parent, so that anchor changes
 * have a parent size to act on. They record the world corners or local position, call one setter,
 * and compare, using Centre and Edges as measuring helpers.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.UIControl;

namespace Game.Tests.UiKit.Utils;

public sealed class RectTransformUtilsTests : UiKitTest
{
    private readonly RectTransform _rect;

    public RectTransformUtilsTests()
    {
        var parent = Rect(Canvas, "Parent", Vector2.Zero, new Vector2(400, 200));
        _rect = Rect(parent, "Rect", new Vector2(50, 50), new Vector2(100, 40)).GetComponent<RectTransform>()!;
        _rect.Pivot = new Vector2(0.5f, 0.5f);
    }

    [Fact]
    public void SetSizeClampsNegativePartsAndKeepsTheCentreWhenAsked()
    {
        var centre = Centre();

        // The width of -5 is clamped to 0 while the valid height of 10 goes through.
        RectTransformUtils.SetSize(_rect, new Vector2(-5, 10), adjustPosition: true);

        Assert.Equal(new Vector2(0, 10), _rect.Rect.Size);
        Assert.Equal(centre, Centre());
    }

    [Fact]
    public void SetSizeToTheCurrentSizeChangesNothing()
    {
        // With a corner pivot, keeping the centre during a resize would need a shift, so a
        // needless adjustment would show up in LocalPosition.
        _rect.Pivot = Vector2.Zero;
        var before = _rect.LocalPosition;

        RectTransformUtils.SetSize(_rect, new Vector2(100, 40), adjustPosition: true);

        Assert.Equal(before, _rect.LocalPosition);
    }

    [Fact]
    public void SetPivotWithAdjustmentKeepsTheEdges()
    {
        var (left, right) = Edges();
        var before = _rect.LocalPosition;

        RectTransformUtils.SetPivot(_rect, new Vector2(0, 0.5f), adjustPosition: true);

        // Moving the pivot from 0.5 to 0 across a width of 100 shifts the position by 0.5 * 100 =
        // 50 to the left, which leaves the edges where they were.
        Assert.Equal(before.X - 50, _rect.LocalPosition.X, 3);
        Assert.Equal((left, right), Edges());
    }

    [Fact]
    public void SetAnchorClampsAndKeepsThePlace()
    {
        var (left, right) = Edges();

        // The minimum exceeds the maximum on both axes, so it is pulled down to the maximum of
        // 0.5.
        RectTransformUtils.SetAnchor(_rect, new Vector2(0.8f, 0.6f), new Vector2(0.5f, 0.5f));

        Assert.Equal(new Vector2(0.5f, 0.5f), _rect.AnchorMin);
        Assert.Equal(new Vector2(0.5f, 0.5f), _rect.AnchorMax);
        Assert.Equal(left, Edges().Left, 3);
        Assert.Equal(right, Edges().Right, 3);
    }

    [Fact]
    public void TopPresetKeepsTheHorizontalAnchors()
    {
        RectTransformUtils.SetAnchor(_rect, new Vector2(0.2f, 0.3f), new Vector2(0.8f, 0.4f));
        var size = _rect.Rect.Size;

        // The preset sets only the vertical anchors, both to 1. The horizontal 0.2 and 0.8
        // survive, and the size is kept although the anchor span changes.
        RectTransformUtils.SetAnchor(_rect, RectTransformUtils.AnchorPoint.Top);

        Assert.Equal(new Vector2(0.2f, 1f), _rect.AnchorMin);
        Assert.Equal(new Vector2(0.8f, 1f), _rect.AnchorMax);
        Assert.Equal(size.X, _rect.Rect.Size.X, 3);
        Assert.Equal(size.Y, _rect.Rect.Size.Y, 3);
    }

    [Fact]
    public void BoundsUseWorldScaleAndPivot()
    {
        var node = new SceneObject("Free");
        var rect = node.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(100, 50);
        rect.Pivot = new Vector2(0, 1);
        rect.LocalPosition = new Vector3(10, 20, 5);
        rect.LocalScale = new Vector3(2, 2, 1);

        var bounds = RectTransformUtils.GetBounds(rect);

        // Scale 2 turns 100 x 50 into 200 x 100. Pivot (0, 1) is the top left corner at (10, 20),
        // so x runs from 10 to 210 and y from 20 - 100 = -80 to 20.
        Assert.Equal(new Vector3(10, -80, 5), bounds.Min);
        Assert.Equal(new Vector3(210, 20, 5), bounds.Max);
    }

    [Fact]
    public void SetPositionAlwaysPutsTheRectangleAtDepthZero()
    {
        _rect.LocalPosition = new Vector3(0, 0, 7);

        RectTransformUtils.SetPosition(_rect, new Vector2(30, 40), adjustPosition: false);

        Assert.Equal(new Vector3(30, 40, 0), _rect.LocalPosition);
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their mean is the centre whatever the pivot is.
    /// </summary>
    private Vector3 Centre()
    {
        var corners = new Vector3[4];
        _rect.GetWorldCorners(corners);
        return (corners[0] + corners[2]) / 2;
    }

    private (float Left, float Right) Edges()
    {
        var corners = new Vector3[4];
        _rect.GetWorldCorners(corners);
        return (corners[0].X, corners[2].X);
    }
}
