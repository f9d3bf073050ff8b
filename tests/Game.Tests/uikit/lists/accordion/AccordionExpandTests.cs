/*
 * Drives expand and collapse through the list and checks event order, cell positions, parents and
 * scroll. Tests set node flags and call Fill to lay the line out, then change a node and step time
 * with Frame or Finish. Events, Bound and the fixture's areas show the result. A closed node takes
 * 60 units, a 50 main cell and a 10 optional cell, and three children add 90, so ten closed nodes
 * make 600. Node ids of the top nodes start at 1, so id 2 is T1.
 */
using System.Numerics;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Accordion;

/// <summary>Opening and closing nodes of the ten-node fixture, animated over 0.2 s in 16 ms frames or at once.</summary>
public sealed class AccordionExpandTests : AccordionListTest
{
    /// <summary>
    /// Children of variable size have to be measured, which is what produces the "size" events of
    /// an expand.
    /// </summary>
    public AccordionExpandTests()
        : base(variableChildren: true)
    {
    }

    [Fact]
    public void AnAnimatedExpandRaisesStartThenMeasuresThenBindsThenCompletesAfterTheAnimation()
    {
        Fill();

        List.Expand(2, true);

        Assert.True(List.IsTransition);
        Assert.False(Fixture.Validator.IsValid);
        Assert.Equal(["start-expand T1", "start-expand T1 opt", "size T1.0", "size T1.1", "size T1.2"], Events.Take(5));
        // The number of binds depends on what is in view, so they are checked by prefix and their
        // count is used later to find where the completion events begin.
        var updates = Events.Skip(5).ToList();
        Assert.All(updates, entry => Assert.StartsWith("update ", entry, StringComparison.Ordinal));
        Assert.Contains("update T1.0", updates);
        Assert.Contains("update T1 opt", updates);

        Finish();

        Assert.Equal(["complete-expand T1", "complete-expand T1 opt"], Events.Skip(5 + updates.Count));
        Assert.True(Fixture.Validator.IsValid);
    }

    [Fact]
    public void DuringAnExpandTheCellsBehindFollowTheGrowingClipAndTheContentGrowsWithTime()
    {
        Fill();
        var area = List.Model.FindCellInfo(2, AccordionListCellType.ChildArea)!;

        List.Expand(2, true);

        var clip = Fixture.ClippingArea;
        // T1's main cell runs from 60 to 110, so the clip hangs from 110 and starts with no
        // height.
        Assert.Equal(new Vector2(0, -110), clip.AnchoredPosition);
        Assert.Equal(0, clip.SizeDelta.Y, 3);
        // Cells behind already have their final positions, 90 further down; lifting their area by
        // 90 makes them appear where they stood before the expand.
        Assert.Equal(90, Fixture.NotClippingArea.AnchoredPosition.Y, 3);
        Assert.Same(clip.SceneObject, List.Model.FindCellInfo(110, AccordionListCellType.Main)!.CellReference!.SceneObject.Parent);
        Assert.Same(Fixture.NotClippingArea.SceneObject, List.Model.FindCellInfo(3, AccordionListCellType.Main)!.CellReference!.SceneObject.Parent);
        var previous = -1f;
        for (var frame = 0; List.IsTransition; frame++)
        {
            // 0.2 s in 16 ms steps takes about 13 frames, so 20 stops a transition that hangs
            // without cutting a good one short.
            Assert.True(frame < 20, "the expand did not end");
            Frame();
            // The frame that ends the transition leaves the final state, which is checked after
            // the loop, so the in-between relations are skipped for it.
            if (!List.IsTransition)
            {
                break;
            }

            var length = clip.SizeDelta.Y;
            Assert.True(length >= previous, $"the clip shrank from {previous} to {length}");
            // The lift shrinks by what the clip gains: at a length of 30 the area stands at 60,
            // keeping the cells behind flush with the clip's lower edge.
            Assert.Equal(90 - length, Fixture.NotClippingArea.AnchoredPosition.Y, 3);
            Assert.Equal(length, area.CellReference!.RectTransform!.SizeDelta.Y, 3);
            Assert.InRange(Fixture.Content.SizeDelta.Y, 600, 690);
            previous = length;
        }

        Assert.Equal(Vector2.Zero, Fixture.NotClippingArea.AnchoredPosition);
        Assert.Equal(690, Fixture.Content.SizeDelta.Y, 3);
        Assert.Equal(90, area.CellReference!.RectTransform!.SizeDelta.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AfterAnExpandEveryCellStandsWhereTheLayoutPutsItUnderItsContent(bool animated)
    {
        Fill();

        List.Expand(2, animated);
        Finish();
        Frame();

        Assert.Equal(["T0", "T0 opt", "T1", "T1.0", "T1.1", "T1.2", "T1 opt", "T2", "T2 opt", "T3"], Bound());
        foreach (var info in List.Model.CellInfos.Where(info => info.HasCellReference))
        {
            var rect = info.CellReference!.RectTransform!;
            // Cells that moved under the clipping or non-clipping area during the animation must
            // be back under the content, or their positions would count from the wrong parent.
            Assert.Same(Fixture.Content.SceneObject, rect.SceneObject.Parent);
            Assert.Equal(info.CellPosition.Y, rect.AnchoredPosition.Y, 3);
            Assert.Equal(info.Size, rect.SizeDelta.Y, 3);
        }

        var area = List.Model.FindCellInfo(2, AccordionListCellType.ChildArea)!.CellReference!;
        Assert.Same(Fixture.ChildAreaContent.SceneObject, area.SceneObject.Parent);
        // The area starts at 110 and is 90 long; with a centred pivot its position is 110 + 45 =
        // 155 downward.
        Assert.Equal(new Vector2(0, -155), area.RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0.5f), area.RectTransform.Pivot);
    }

    /// <summary>(node id, open first, animated): near the top with most of the line out of view, and out of view itself.</summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(9, false, true)]
    [InlineData(9, true, false)]
    public void AfterAnExpandOrCollapseEveryCellOfTheLineIsSettledWhereAWholeLayoutPutsIt(int nodeId, bool open, bool animated)
    {
        // Set before Fill, so that the line is first laid out with the node already in this state.
        Tops[nodeId - 1].IsExpand = open;
        Fill();

        if (open)
        {
            List.Collapse(nodeId, animated);
        }
        else
        {
            List.Expand(nodeId, animated);
        }

        var cells = List.Model.CellInfos;
        Assert.All(cells, info => Assert.Equal(AccordionListCellInfo.CellInfoStatus.Normal, info.Status));
        Assert.Equal(Enumerable.Range(0, cells.Count), cells.Select(info => info.Index));
        // The list must be built here: a lazy query would read the positions after the full pass
        // below and compare that pass with itself.
        var placed = cells.Select(info => info.CellPosition).ToList();
        List.Model.CalculateCellPosition(List.Padding, AccordionListBase.CellPivot);
        Assert.Equal(cells.Select(info => info.CellPosition), placed);
        Finish();
    }

    [Fact]
    public void AnAnimatedCollapseShrinksTheClipAndClosesUpTheCellsBehind()
    {
        Tops[1].IsExpand = true;
        Fill();

        List.Collapse(2, true);

        Assert.Equal(["start-collapse T1", "start-collapse T1 opt"], Events.Take(2));
        Assert.DoesNotContain(Events, entry => entry.StartsWith("size", StringComparison.Ordinal));
        var clip = Fixture.ClippingArea;
        Assert.Equal(90, clip.SizeDelta.Y, 3);
        var start = Events.Count;
        Frame();
        // In a collapse the cells behind already have their closed positions, so their area is
        // pushed down by the length the clip still has, the reverse of an expand.
        Assert.Equal(-clip.SizeDelta.Y, Fixture.NotClippingArea.AnchoredPosition.Y, 3);
        Assert.True(clip.SizeDelta.Y < 90);

        Finish();

        // Counting from before the first frame shows that the animation itself raises nothing but
        // the two completions.
        Assert.Equal(["complete-collapse T1", "complete-collapse T1 opt"], Events.Skip(start));
        Assert.Empty(List.Model.RemoveCellInfos);
        Assert.Equal(600, Fixture.Content.SizeDelta.Y, 3);
        Assert.DoesNotContain("T1.0", Bound());
        // Released cells are parked one view length above the top edge, where positive Y points,
        // out of the visible line.
        Assert.All(List.CellPools.Values.SelectMany(pool => pool.Free), cell => Assert.Equal(new Vector2(0, ViewLength), cell.RectTransform!.AnchoredPosition));
    }

    [Fact]
    public void TapsAreRefusedDuringAnAnimationAndOnALeaf()
    {
        Fill();

        List.OnClickCell(2, AccordionListCellType.Main);
        // The first tap has started T1's animation, so this tap on T2 and the direct Expand of T3
        // both meet a running transition and must change nothing.
        List.OnClickCell(3, AccordionListCellType.Main);
        List.Expand(4, true);
        Finish();
        // This call comes after Finish, so the leaf is refused for being a leaf and not because of
        // a running animation.
        List.OnClickCell(120, AccordionListCellType.Main);

        Assert.True(Tops[1].IsExpand);
        Assert.False(Tops[2].IsExpand);
        Assert.False(Tops[3].IsExpand);
        Assert.Single(Events, entry => entry == "start-expand T1");
        Assert.DoesNotContain(Events, entry => entry.Contains("T2", StringComparison.Ordinal) && entry.Contains("expand", StringComparison.Ordinal));
    }

    [Fact]
    public void InSingleModeOpeningANodeClosesItsOpenSiblingAtOnceAndSilently()
    {
        Tops[0].IsExpand = true;
        List.IsSingleMode = true;
        Fill();

        List.Expand(2, true);

        Assert.False(Tops[0].IsExpand);
        Assert.DoesNotContain(Events, entry => entry.Contains("collapse", StringComparison.Ordinal));
        Assert.All(Events.TakeWhile(entry => entry != "start-expand T1"), entry => Assert.StartsWith("update ", entry, StringComparison.Ordinal));
        // TakeWhile would hand back the whole list if the start event were missing, so its
        // presence needs its own check.
        Assert.Contains("start-expand T1", Events);
        Finish();
        Assert.Empty(List.Model.RemoveCellInfos);
        Assert.Equal(["T0", "T0 opt", "T1", "T1.0", "T1.1", "T1.2", "T1 opt", "T2", "T2 opt", "T3"], Bound());
    }

    [Fact]
    public void ExpandingANodeOutOfViewFirstBringsItsMainCellAsNearTheFrontAsTheContentAllows()
    {
        Fill();

        List.Expand(8, false);
        Frame();

        // T7 starts at 420, but 600 of closed content in a 300 view can scroll no further than
        // 300, so T7 does not reach the front.
        Assert.Equal(300, List.SimplifyScrollPosition, 3);
        Assert.Equal(["T5", "T5 opt", "T6", "T6 opt", "T7", "T7.0", "T7.1", "T7.2", "T7 opt", "T8"], Bound());
        Assert.Equal(["start-expand T7", "start-expand T7 opt"], Events.Where(entry => entry.Contains("start", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(1, 30, 30)]
    [InlineData(10, 390, 300)]
    [InlineData(1, 200, 0)]
    public void AnImmediateCollapseKeepsTheScrollBeforeTheRemovedSpanAndNeverPassesTheShortenedEnd(int id, float scroll, float expected)
    {
        // T0's children fill 50 to 140: a scroll of 30 lies before them and stays. Opening T9
        // makes 690, whose end is 390; closing it brings the end back to 300. At 200 T0, spanning
        // 0 to 150, is wholly out of view, and the list ends at its front, 0.
        Tops[id - 1].IsExpand = true;
        Fill();
        ScrollTo(scroll);

        List.Collapse(id, false);

        Assert.Equal(expected, List.SimplifyScrollPosition, 3);
        // A further frame must not shift the position that the collapse chose.
        Frame();
        Assert.Equal(expected, List.SimplifyScrollPosition, 3);
    }

    [Fact]
    public void ExpandAllIsRefusedInSingleModeAndCollapseAllClosesEverything()
    {
        Tops[0].IsExpand = true;
        List.IsSingleMode = true;
        Fill();

        List.ExpandAll();
        Assert.Equal(["can't use in single open mode"], Warnings);

        List.IsSingleMode = false;
        List.ExpandAll();
        Assert.All(Tops, top => Assert.True(top.IsExpand));
        // Each open node takes 50 + 90 + 10 = 150.
        Assert.Equal(10 * 150, Fixture.Content.SizeDelta.Y, 3);

        List.CollapseAll();
        Assert.All(Tops, top => Assert.False(top.IsExpand));
        Assert.Equal(600, Fixture.Content.SizeDelta.Y, 3);
        Assert.DoesNotContain(Events, entry => entry.Contains("expand", StringComparison.Ordinal) || entry.Contains("collapse", StringComparison.Ordinal));
    }

    /// <summary>A screen scrolls by code past T0's open children (50 to 140) and collapses T0 before the next sync, while T0 is still bound.</summary>
    [Fact]
    public void AnImmediateCollapseScrolledPastTheRemovedSpanMovesBackByItsLength()
    {
        Tops[0].IsExpand = true;
        Fill();
        // Writing the content's position directly, without stepping a frame, leaves T0's cells
        // bound, unlike the case where the scroll is synced first.
        Fixture.Content.AnchoredPosition = new Vector2(0, 200);

        List.Collapse(1, false);

        // 200 lies beyond the span's end at 140, so the full 90 is taken off and the same cells
        // stay in view.
        Assert.Equal(110, List.SimplifyScrollPosition, 3);
        Frame();
        Assert.Equal(["T1", "T1 opt", "T2", "T2 opt", "T3", "T3 opt", "T4", "T4 opt", "T5", "T5 opt", "T6", "T6 opt"], Bound());
    }

    [Fact]
    public void ATapOnAMainCellTogglesItsNode()
    {
        Fill();

        // The point must fall in T1's main cell, 60 to 110 below the viewport's top; moving the
        // fixture or resizing the cells would make it hit something else.
        Tap(new Vector2(300, 615));
        Finish();

        Assert.True(Tops[1].IsExpand);
        Assert.Contains("complete-expand T1", Events);
    }
}
