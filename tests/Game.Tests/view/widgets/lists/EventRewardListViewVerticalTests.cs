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

        Assert.Equal(expected, Content.LocalPosition.Y, 1);
    }

    [Fact]
    public void AJumpOnAListShorterThanItsViewportDoesNothing()
    {
        Build(5);
        var before = Content.LocalPosition;

        View.JumpByIndex(4);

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
