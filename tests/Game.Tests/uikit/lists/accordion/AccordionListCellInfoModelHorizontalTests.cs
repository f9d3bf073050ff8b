/*
 * Lays out one open node with two children and a closed node horizontally, then checks centres,
 * the child area and the index search. The distances equal those of the vertical model, but X
 * grows rightward, so they are positive.
 */
using System.Numerics;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Accordion;

/// <summary>The layout's worked example turned on its side: list padding left 10, child-area padding left 20 and right 30.</summary>
public sealed class AccordionListCellInfoModelHorizontalTests
{
    [Fact]
    public void TheOpenLineRunsRightwardAtTheSameCentreDistances()
    {
        var model = new AccordionListCellInfoModelHorizontal();
        var big = Template(100);
        var small = Template(50);
        var a = new TestNode("A", big, new AccordionListChildAreaCell(), open: true);
        a.AddChildren([new TestNode("C1", small), new TestNode("C2", small)]);
        model.AddNodeList([a, new TestNode("B", big)]);

        model.LayoutCellFromRootNode(false);
        model.CalculateCellPosition(new Sulvex.Padding(10, 0, 0, 0), new Vector2(0.5f, 0.5f));

        // A runs from 10 to 110; 20 of padding puts C1's centre at 155, and C2 ends at 235.
        // Another 30 gives A's zero-size optional cell 265, and the area spans 110 to 265.
        Assert.Equal([60f, 155f, 180f, 210f, 235f, 265f, 320f, 370f], model.CellInfos.Select(info => info.CellPosition.X));
        var area = model.ChildAreaCellInfos.Single();
        Assert.Equal(155f, area.Size);
        Assert.Equal(187.5f, area.CellPosition.X);
        Assert.Equal(3, model.FirstIndexAtScrollPosition(200));
        Assert.Equal(6, model.LastIndexByFirstIndex(200, 3, 100));
    }

    private static AccordionListHorizontalMainCell Template(float size) =>
        new() { CellSize = size, SpacingFront = 5, SpacingBack = 5, ChildAreaPadding = new Sulvex.Padding(20, 30, 0, 0) };
}
