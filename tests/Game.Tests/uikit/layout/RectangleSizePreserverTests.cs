/*
 * Checks that a rectangle's size is held to its fixed size while its centre stays put, and that
 * paddings compare by value. The layout tests activate the box, change its SizeDelta as a layout
 * would, and run one frame for the correction to take effect.
 */
using System.Numerics;
using Engine.UI;
using Sulvex;
using Sulvex.Components;

namespace Game.Tests.UiKit.Layout;

public sealed class RectangleSizePreserverTests : UiKitTest
{
    [Theory]
    [InlineData(RectangleSizePreserver.FixedType.FixMin, 150f, 200f)]
    [InlineData(RectangleSizePreserver.FixedType.FixMin, 250f, 250f)]
    [InlineData(RectangleSizePreserver.FixedType.FixMax, 250f, 200f)]
    [InlineData(RectangleSizePreserver.FixedType.FixMax, 150f, 150f)]
    public void BoundWidthKeepsTheCentre(RectangleSizePreserver.FixedType type, float laidOut, float expected)
    {
        var target = Rect(Canvas, "Box", new Vector2(100f, 100f), new Vector2(200f, 50f), active: false);
        var preserver = target.AddComponent<RectangleSizePreserver>();
        preserver.FixWidth = type;
        preserver.FixedSize = new Vector2(200f, 50f);
        target.SetActive(true);
        var rect = target.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(laidOut, 50f);
        Frame();
        Assert.Equal(expected, preserver.Size.X, 3);
        // The position moves by half the size change. With FixMin, 150 widened to 200 moves x from
        // 100 to 75, so the centre stays at 175.
        Assert.Equal(100f - ((expected - laidOut) / 2f), rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void UnfixedAxisUndoesChangesAndEnablingCapturesTheSize()
    {
        var target = Rect(Canvas, "Box", Vector2.Zero, new Vector2(100f, 40f), active: false);
        var preserver = target.AddComponent<RectangleSizePreserver>();
        target.SetActive(true);
        // No fixed size was set, so activation took the current one.
        Assert.Equal(new Vector2(100f, 40f), preserver.FixedSize);
        var rect = target.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(130f, 40f);
        Frame();
        Assert.Equal(new Vector2(100f, 40f), preserver.Size);
        // Undoing the extra 30 units of width shifts x by half of that, 15.
        Assert.Equal(15f, rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void PaddingsCompareByValue()
    {
        Assert.Equal(new Padding(3, 3, 5, 5), new Padding(3, 5));
        // A hash of 0 does not mean an empty padding.
        Assert.Equal(0, new Padding(3, 5).GetHashCode());
        Assert.True(new Padding(2) == new Padding(2, 2, 2, 2));
        Assert.False(new Padding(1).Equals("1"));
        Assert.Equal(default, Padding.zero);
    }
}
