/*
 * Checks where a jump leaves an event reward list, first through the content's local position and
 * then, for several pivots, through the distance between the top edges of content and viewport.
 * Each test builds the list with its own number of rows and then jumps. Row n has its top at 110
 * n, and the jump aims one spacing above it, held between 0 and the end of the content.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.UiKit.Lists;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Lists;

/// <summary>An event reward list of rows 100 high with a spacing of 10 on the 1000-high list fixture.</summary>
public sealed class EventRewardListViewVerticalTests : ListTest<EventRewardListViewVertical, ScrollRect>
{
    public EventRewardListViewVerticalTests()
    {
        View.CellSize = 100;
        View.Spacing = 10;
    }

    [Theory]
    [InlineData(5, (5 * 110) - 10)]
    [InlineData(0, 0)]
    [InlineData(39, (40 * 110) - 10 - 1000)]
    public void AJumpPutsTheRowOneSpacingBelowTheTopAsFarAsTheContentAllows(int row, float expected)
    {
        Build(40);

        View.JumpByIndex(row);

        // Row 5 gives 550 - 10 = 540. Row 0 would give -10 and stays at 0, and row 39 would give
        // 4280 but the content of 4390 allows only 3390.
        Assert.Equal(expected, Content.LocalPosition.Y, 1);
    }

    // Content and viewport pivots on the axis, the row, and how far the content's top edge then lies above the viewport's.
    [Theory]
    [InlineData(1f, 1f, 5, 540f)]
    [InlineData(1f, 0.5f, 5, 540f)]
    [InlineData(1f, 0.5f, 39, 3390f)]
    [InlineData(0.5f, 0.5f, 0, 0f)]
    [InlineData(0.5f, 0.5f, 5, 540f)]
    [InlineData(0.5f, 0.5f, 39, 3390f)]
    [InlineData(0.5f, 0f, 20, 2190f)]
    [InlineData(0.5f, 1f, 39, 3390f)]
    [InlineData(0f, 0.5f, 0, 0f)]
    [InlineData(0f, 0f, 5, 540f)]
    [InlineData(0f, 1f, 39, 3390f)]
    public void AJumpPutsTheRowOneSpacingBelowTheTopWhateverThePivots(float contentPivot, float viewportPivot, int row, float scrolled)
    {
        Content.Pivot = new Vector2(0.5f, contentPivot);
        ListObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, viewportPivot);
        Build(40);

        View.JumpByIndex(row);
        Frame();

        Assert.Equal(scrolled, ContentTopAboveViewportTop(), 1);
        // The view's own scroll position has to agree with the measured edges whatever the pivots
        // are.
        Assert.Equal(scrolled, View.ScrollPosition.Y, 1);
    }

    [Fact]
    public void AJumpOnAListShorterThanItsViewportDoesNothing()
    {
        Build(5);
        var before = Content.LocalPosition;

        View.JumpByIndex(4);

        // Five rows take 540 of the 1000 available, so there is no room to scroll.
        Assert.Equal(before, Content.LocalPosition);
    }

    private void Build(int rows)
    {
        Show();
        View.VirtualCellCount = rows;
        View.RefreshAllCells(Template, false);
        Frame();
    }
}
