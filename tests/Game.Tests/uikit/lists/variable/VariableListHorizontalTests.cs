/*
 * Checks the horizontal variable list by filling and scrolling it on the 100 long viewport its
 * base class builds, then comparing cells and content with numbers worked out by hand.
 */
using System.Numerics;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Variable;

public sealed class VariableListHorizontalTests : VariableListTest<VariableListHorizontal>
{
    public VariableListHorizontalTests()
        : base(100, vertical: false)
    {
    }

    [Fact]
    public void CellsRunRightwardAndSpareOnesWaitLeftOfTheContent()
    {
        List.Padding = new Sulvex.Padding(20, 0, 10, 30);
        var template = Template(50, 10, 10);
        for (var i = 0; i < 10; i++)
        {
            List.AddCell(template);
        }

        List.FillCells();
        ScrollTo(125);

        Assert.Equal([1, 2, 3], Shown());
        // Entry 2 starts at 20 + 2 * 60 = 140, so its centre is 165. The cross paddings 10 and 30
        // take 40 from its height and shift it by (30 - 10) / 2 = 10.
        var third = List.VisibleCellHashSet.Single(cell => cell.Index == 2).RectTransform!;
        Assert.Equal(new Vector2(165, 10), third.AnchoredPosition);
        Assert.Equal(new Vector2(50, -40), third.SizeDelta);
        Assert.All(List.CellPools.Values.Single().Free, cell => Assert.Equal(new Vector2(-100, 0), cell.RectTransform!.AnchoredPosition));
        Assert.True(Scroll.Horizontal);
        Assert.Equal(610, Content.Rect.Width, 3);
    }
}
