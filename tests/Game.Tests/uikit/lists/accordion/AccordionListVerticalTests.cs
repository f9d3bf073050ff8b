/*
 * Drives a vertical accordion through filling, scrolling, refreshing and jumping, and checks which
 * cells are bound to nodes afterwards. The base class supplies ten top nodes, a log of events and
 * a list of warnings. A test either calls Fill, which also steps a frame and clears the event log,
 * or adds the nodes and calls FillCells itself to look at the state before that frame. Expected
 * names and positions follow from the base class's sizes: 60 for a closed node, 150 for an open
 * one.
 */
using System.Numerics;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Accordion;

public sealed class AccordionListVerticalTests : AccordionListTest
{
    [Fact]
    public void FillingBindsTheCellsInViewAndTheNextSyncTheirChildAreas()
    {
        Tops[0].IsExpand = true;
        List.AddNodeList(Tops);

        List.FillCells();

        // T0 takes 0 to 150, T1 ends at 210 and T2 at 270, so T3's main cell (270 to 320) is the
        // last to reach into the 300-high view. The total is 150 + 9 * 60 = 690.
        Assert.Equal(["T0", "T0.0", "T0.1", "T0.2", "T0 opt", "T1", "T1 opt", "T2", "T2 opt", "T3"], Bound());
        var area = List.Model.FindCellInfo(1, AccordionListCellType.ChildArea)!;
        Assert.False(area.HasCellReference);
        Assert.Equal(690, Fixture.Content.Rect.Height, 3);

        Frame();

        Assert.Same(Fixture.ChildAreaContent.SceneObject, area.CellReference!.SceneObject.Parent);
        // The area spans the three children, from 50 to 140, so its centre lies 95 below the top
        // and its height is 90.
        Assert.Equal(new Vector2(0, -95), area.CellReference.RectTransform!.AnchoredPosition);
        Assert.Equal(90, area.CellReference.RectTransform.SizeDelta.Y, 3);
    }

    [Fact]
    public void ScrollingReleasesAndParksWhatLeftAndKeepsAChildAreaWhileAnyPartIsInView()
    {
        Tops[0].IsExpand = true;
        Fill();
        var area = List.Model.FindCellInfo(1, AccordionListCellType.ChildArea)!;

        // The view now covers 135 to 435. The area ends at 140 and still shows 5, while at 146 it
        // has left completely.
        ScrollTo(135);

        Assert.Equal(["T0.2", "T0 opt", "T1", "T1 opt", "T2", "T2 opt", "T3", "T3 opt", "T4", "T4 opt", "T5"], Bound());
        Assert.True(area.HasCellReference);
        var parked = List.CellPools.Values.SelectMany(pool => pool.Free).ToList();
        Assert.NotEmpty(parked);
        // Bound cells sit at negative heights, so a parked one at +300 waits a full view length
        // above the content's top.
        Assert.All(parked, cell => Assert.Equal(new Vector2(0, ViewLength), cell.RectTransform!.AnchoredPosition));

        ScrollTo(146);

        Assert.False(area.HasCellReference);
    }

    [Fact]
    public void ARefreshReusesEveryInstanceAndADestroyingOneMakesThemAnew()
    {
        // Closed nodes take 60, so T5 starts exactly at 300, the view's lower edge, and is still
        // bound.
        Fill();
        var before = List.CellPools.Values.SelectMany(pool => pool.Free.Concat(pool.Used)).ToHashSet();

        List.RefreshCells(false);
        Assert.True(before.SetEquals(List.CellPools.Values.SelectMany(pool => pool.Free.Concat(pool.Used))));

        List.RefreshCells(true);
        Frame();

        Assert.All(before, cell => Assert.True(cell.IsDestroyed || cell.SceneObject.IsDestroyed));
        Assert.DoesNotContain(List.VisibleCellHashSet, before.Contains);
        Assert.Equal(["T0", "T0 opt", "T1", "T1 opt", "T2", "T2 opt", "T3", "T3 opt", "T4", "T4 opt", "T5"], Bound());
    }

    [Fact]
    public void AHandlerThatRaisesAgainLeavesTheLaterHandlersTheirOwnCell()
    {
        var raised = 0;
        var seen = new List<(int Cell, int Node)>();
        List.AddUpdateCellEvent((_, _) =>
        {
            // Only the first call refreshes; without the counter each nested raise would refresh
            // again without end. The second handler must still be given a cell whose NodeId
            // matches the node passed with it, in the nested raises and in the interrupted one.
            if (raised++ == 0)
            {
                List.RefreshCells(false);
            }
        });
        List.AddUpdateCellEvent((cell, node) => seen.Add((cell.NodeId, node.Id)));

        Fill();

        Assert.True(raised > 1);
        Assert.Equal(raised, seen.Count);
        Assert.All(seen, pair => Assert.Equal(pair.Node, pair.Cell));
    }

    [Fact]
    public void FillingAgainRefreshes()
    {
        Fill();

        List.FillCells();

        // Fill has cleared the log, so it holds just one update per bound cell in line order, and
        // no size events.
        Assert.Equal(Bound().Select(name => $"update {name}"), Events);
    }

    [Fact]
    public void AContentShorterThanTheViewportGoesBackToTheStartAndDoesNotScroll()
    {
        // Two closed nodes remain, 2 * 60 = 120, which is less than the view's 300.
        Tops.RemoveRange(2, 8);
        List.AddNodeList(Tops);

        List.FillCells();

        Assert.False(Fixture.Scroll.Vertical);
        Assert.Equal(0, List.SimplifyScrollPosition, 3);
        Assert.Equal(120, Fixture.Content.Rect.Height, 3);
    }

    [Fact]
    public void AJumpToANodeInsideAClosedAncestorOpensItAtOnceWithoutEvents()
    {
        Fill();

        // Id 151 is T5.1 (100 + 5 * 10 + 1). Five closed nodes, T5's main cell and T5.0 stand
        // before it, which gives 380.
        List.JumpByNodeId(151, -1);
        Frame();

        Assert.True(Tops[5].IsExpand);
        Assert.DoesNotContain(Events, entry => entry.Contains("expand", StringComparison.Ordinal));
        Assert.Equal(5 * 60 + 50 + 30, List.SimplifyScrollPosition, 3);
        Assert.Contains("T5.1", Bound());
        Assert.Empty(List.Model.RemoveCellInfos);
    }

    [Fact]
    public void AnUnknownIdIsWarnedAboutAndChangesNothing()
    {
        Fill();

        List.Expand(7777, true);
        List.Collapse(7777, true);

        Assert.Equal(["can't find node id 7777", "can't find node id 7777"], Warnings);
        Assert.False(List.IsTransition);
    }
}
