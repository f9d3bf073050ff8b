/*
 * Exercises a recycled vertical list: which cell objects are rebound to which indexes, in what
 * order and with which events, as the list is dragged, flung, jumped, refreshed, resized or
 * disabled. Most tests call Fill, which shows the list, binds it from the top, records the cell
 * objects in _cells and clears the events. They then scroll, run frames where work is deferred,
 * and compare the events with _cells. Anything that must precede the first layout, such as a
 * header, pivots or children to adopt, is set before the list is shown.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists;

public sealed class ListViewVerticalTests : ListTest<ListViewVertical, ScrollRect>
{
    /// <summary>
    /// Lies inside the viewport, which spans x 0 to 400 and y 100 to 1100, so a press here lands on
    /// the list.
    /// </summary>
    private static readonly Vector2 Middle = new(200, 500);

    /// <summary>
    /// The managed cells in the order Fill found them. Scrolling changes a cell's index but not its
    /// place in that order, so _cells[i] is the object that first showed index i.
    /// </summary>
    private List<SceneObject> _cells = [];

    public ListViewVerticalTests()
    {
        // Runs while the list object is still inactive, so events raised by its first enabling are
        // logged too.
        View.CellSize = 100;
        View.AddUpdateEvent((cell, index) => Events.Add((cell, index)));
    }

    [Theory]
    [InlineData(0, new[] { 11, 12 })]
    [InlineData(95, new[] { 11 })]
    public void ScrollingByTwoAndAHalfCellsRebindsTheCellsThatLeft(int header, int[] expected)
    {
        if (header > 0)
        {
            AddHeader(header, Sulvex.Padding.zero);
        }

        Fill(100);
        Assert.Equal(Enumerable.Range(0, 11), Indexes());

        Drag(Middle, new Vector2(0, 250));

        // Without a header the cells ending at 100 and 200 have left at 250, and take 11 and 12. A
        // 95-long header moves those ends to 195 and 295, so only the first has left.
        Assert.Equal(expected.Select((index, i) => (_cells[i], index)), Events);
        Assert.Equal(250, View.ScrollPosition.Y, 3);
    }

    // Content and viewport pivots on the axis, cells, index, whether the jump is asked before the list is first laid out,
    // and how far the content's top edge then lies above the viewport's.
    [Theory]
    [InlineData(1f, 1f, 100, 0, false, 0f)]
    [InlineData(1f, 1f, 100, 50, false, 4550f)]
    [InlineData(1f, 1f, 100, 99, false, 9000f)]
    [InlineData(1f, 0.5f, 100, 0, false, 0f)]
    [InlineData(1f, 0.5f, 100, 50, false, 4550f)]
    [InlineData(1f, 0.5f, 100, 99, false, 9000f)]
    [InlineData(0.5f, 0.5f, 100, 50, false, 4550f)]
    [InlineData(0.5f, 0.5f, 100, 99, false, 9000f)]
    [InlineData(0f, 0.5f, 100, 0, false, 0f)]
    [InlineData(0f, 0f, 100, 50, false, 4550f)]
    [InlineData(1f, 0.5f, 5, 4, false, 0f)]
    [InlineData(0.5f, 0f, 5, 2, false, 0f)]
    [InlineData(1f, 0.5f, 100, 50, true, 4550f)]
    [InlineData(0.5f, 1f, 100, 99, true, 9000f)]
    [InlineData(1f, 0.5f, 5, 4, true, 0f)]
    public void AJumpByIndexPutsTheCellMidViewportAsFarAsTheContentAllowsWhateverThePivots(float contentPivot, float viewportPivot, int count, int index, bool beforeLayout, float scrolled)
    {
        Content.Pivot = new Vector2(0.5f, contentPivot);
        ListObject.GetComponent<Engine.UI.RectTransform>()!.Pivot = new Vector2(0.5f, viewportPivot);
        if (beforeLayout)
        {
            // The list object is still inactive here, so the jump is asked before there is a
            // layout to measure, and has to be kept until the list is shown.
            View.VirtualCellCount = count;
            View.RefreshAllCells(Template, false);
            View.JumpByIndex(index);
            Show();
        }
        else
        {
            Fill(count);
            View.JumpByIndex(index);
        }

        Frame();

        // Index 50 has its centre at 5050 and scrolls to 5050 - 500 = 4550. Index 0 would give
        // -450 and is held at 0, index 99 would give 9450 and is held at 10000 - 1000 = 9000. Five
        // cells are only 500 long, shorter than the viewport, so nothing scrolls.
        Assert.Equal(scrolled, ContentTopAboveViewportTop(), 2);
        Assert.Equal(scrolled, View.ScrollPosition.Y, 2);
        Assert.Contains(index, Indexes());
    }

    [Fact]
    public void CellsPastTheCountAreDeactivatedWithoutEvents()
    {
        Fill(14);

        Drag(Middle, new Vector2(0, 400));

        // At 400 the first four cells have left and move on to 11, 12, 13 and 14. The count is 14,
        // so 14 is past the last index: that cell is switched off without an event, yet is still
        // listed under key 14.
        Assert.Equal([(_cells[0], 11), (_cells[1], 12), (_cells[2], 13)], Events);
        Assert.False(_cells[3].ActiveSelf);
        Assert.Equal(14, View.GetVisibleCells().First(pair => pair.Value == _cells[3]).Key);
    }

    [Fact]
    public void AFarJumpRebindsEveryCellInOneFrameInManagedOrder()
    {
        Fill(100);

        View.JumpByIndex(50);
        Frame();

        // The jump scrolls to 4550, so the window is 45 to 55. None of the old indexes 0 to 10
        // remains in it, and the eleven cells are rebound in managed order.
        Assert.Equal(_cells.Select((cell, i) => (cell, 45 + i)), Events);
    }

    [Fact]
    public void AFlingKeepsTheActiveCellsOnTheWindowWhileItRunsOn()
    {
        Scroll.Inertia = true;
        Fill(100);
        Down(Middle);
        for (var y = 520; y <= 1000; y += 60)
        {
            Move(new Vector2(200, y));
        }

        Up(new Vector2(200, 1000));
        var afterRelease = View.ScrollPosition.Y;
        for (var frame = 0; frame < 30; frame++)
        {
            Frame();
            // The cast drops the fraction, giving the index of the cell at the top edge: 730 gives
            // 7 and a window of 7 to 17. Eleven active cells are expected only while the fling
            // stops short of the end, since from 90 on just ten indexes are left.
            var first = (int)(View.ScrollPosition.Y / 100);
            Assert.Equal(Enumerable.Range(first, 11), Indexes());
        }

        // Without more than a cell's length of travel after the release, the loop above would have
        // tested a list at rest.
        Assert.True(View.ScrollPosition.Y > afterRelease + 100, $"the fling ran on from {afterRelease} only to {View.ScrollPosition.Y}");
        Assert.All(Events, entry => Assert.True(entry.Index < 100));
    }

    [Fact]
    public void RefreshAllCellsReturnsToTheOriginAndFiresOncePerActiveCell()
    {
        Fill(100);
        Drag(Middle, new Vector2(0, 250));
        Events.Clear();

        View.RefreshAllCells(Template, false);

        Assert.Equal(0, View.ScrollPosition.Y, 3);
        // The events are compared with the managed cells as they stand right after the refresh,
        // before a frame lets the scroll sync rebind any.
        Assert.Equal(View.Model.ManagedCells.Select(cell => (cell.RectTransform.SceneObject, cell.Index)), Events);
        Assert.Equal(11, Events.Count);
    }

    [Fact]
    public void ASecondReservationReplacesTheFirstAndRunsBeforeTheScrollSync()
    {
        Fill(100);
        Drag(Middle, new Vector2(0, 250));
        Events.Clear();
        var log = new List<string>();
        View.ReserveRefreshAllCells(() => log.Add("first"), Template, false);
        // The callback records how many events came before it, which shows its place between the
        // refresh and the scroll sync.
        View.ReserveRefreshAllCells(() => log.Add($"second after {Events.Count}"), Template, false);
        Assert.Empty(Events);

        Frame();

        // The refresh fires eleven events, then the callback runs. Only afterwards does the sync
        // bring the two cells that had moved on to 11 and 12 back to 0 and 1.
        Assert.Equal(["second after 11"], log);
        Assert.Equal([(_cells[0], 0), (_cells[1], 1)], Events.Skip(11));
        // A further frame shows that a reservation is used up once it has run.
        Frame();
        Assert.Equal(["second after 11"], log);
    }

    [Fact]
    public void AnEmptyListMakesItsCellsInactiveAndSilent()
    {
        Show();
        View.FillCells(Template);

        // Cells are made to fit the viewport, not the count: eleven exist although no index is
        // there to show.
        Assert.Equal(11, View.Model.ManagedCells.Count);
        Assert.All(View.Model.ManagedCells, cell => Assert.False(cell.RectTransform.SceneObject.ActiveSelf));
        Assert.Empty(Events);
        Assert.Equal(1000, Content.Rect.Height, 3);
    }

    [Fact]
    public void AHeaderWithPaddingPushesTheFirstCellDownByItsWholeLength()
    {
        var header = AddHeader(80, new Sulvex.Padding(0, 0, 10, 5));
        Fill(100);

        var rect = header.GetComponent<Engine.UI.RectTransform>()!;
        // The padding of 10 above and the length of 80 put the header at 10 to 90. The 5 below it
        // makes 95, so the first cell's centre lies at 95 + 50 and the content is 95 longer than
        // its cells.
        Assert.Equal(-10, rect.OffsetMax.Y, 3);
        Assert.Equal(-90, rect.OffsetMin.Y, 3);
        var first = View.Model.ManagedCells[0].RectTransform;
        Assert.Equal(-95 - 50, first.AnchoredPosition.Y, 3);
        Assert.Equal(100 * 100 + 95, Content.Rect.Height, 3);
    }

    [Fact]
    public void ANewHeaderDisposesOfTheOldOneAndTheSameOneStays()
    {
        var header = AddHeader(80, Sulvex.Padding.zero);
        var companion = View.HeaderFooter!;
        companion.SetHeader(header);
        // The frame gives a pending destruction time to happen before the header is checked.
        Frame();
        Assert.False(header.IsDestroyed);

        var next = HeaderObject(40);
        companion.SetHeader(next);
        Frame();

        Assert.True(header.IsDestroyed);
        Assert.Equal(40, companion.HeaderSize, 3);
    }

    [Fact]
    public void IllegalIndexesAndObjectsAreRefusedWithTheirMessages()
    {
        Fill(10);

        var index = Assert.Throws<ArgumentOutOfRangeException>(() => View.Model.CellPosition(-1));
        Assert.Equal("[ListModelVertical] Illegal index:-1", index.ParamName);
        // With the old cells gone, FillCells has to ask the generator, whose object has no
        // RectTransform and is refused.
        View.ClearAllCells();
        var plain = new SceneObject("Plain");
        var refused = Assert.Throws<InvalidOperationException>(() => View.FillCells(() => plain));
        Assert.Contains("[ListViewVertical]", refused.Message, StringComparison.Ordinal);
        Assert.Contains("Plain", refused.Message, StringComparison.Ordinal);
        // The cast chooses the generator overload, as a bare null would also fit the one taking a
        // SceneObject.
        Assert.Equal("generator", Assert.Throws<ArgumentNullException>(() => View.FillCells((Func<SceneObject>?)null)).ParamName);
        Assert.Equal("cellPrefab", Assert.Throws<ArgumentNullException>(() => View.RefreshAllCells((SceneObject?)null, false)).ParamName);
    }

    [Fact]
    public void TheFirstEnablingAdoptsTheChildrenUnderTheContentReportingTheirSiblingPositions()
    {
        var placed = new[] { Child("A"), Child("B"), new SceneObject("Plain", Content.SceneObject), Child("C") };

        Show();

        // The child without a RectTransform is passed over but still counts as a sibling, so C is
        // reported as 3 while its managed index is 2.
        Assert.Equal([(placed[0], 0), (placed[1], 1), (placed[3], 3)], Events);
        Assert.Equal([placed[0], placed[1], placed[3]], View.Model.ManagedCells.Select(cell => cell.RectTransform.SceneObject));
        Assert.Equal([0, 1, 2], View.Model.ManagedCells.Select(cell => cell.Index));
    }

    [Fact]
    public void AShrunkViewportDestroysTheLastCellsInManagedOrderNotTheHighestIndexes()
    {
        Fill(100);
        Drag(Middle, new Vector2(0, 250));
        Assert.Equal([11, 12], View.Model.ManagedCells.Take(2).Select(cell => cell.Index));

        ListObject.GetComponent<Engine.UI.RectTransform>()!.SizeDelta = new Vector2(400, 500);
        View.RefreshAllCells(Template, false);
        Frame();

        // The managed order is now 11, 12, 2 to 10, so cutting from its end destroys low indexes
        // and keeps the objects that had shown 11 and 12.
        var kept = View.VisibleCellCount(true);
        Assert.InRange(kept, 3, 10);
        Assert.All(_cells.Take(kept), cell => Assert.False(cell.IsDestroyed));
        Assert.All(_cells.Skip(kept), cell => Assert.True(cell.IsDestroyed));
        Assert.Equal(_cells.Take(kept), View.Model.ManagedCells.Select(cell => cell.RectTransform.SceneObject));
    }

    [Fact]
    public void DisablingAndEnablingAgainNeitherRefreshesNorAdoptsAndTheSyncResumes()
    {
        Fill(100);
        Drag(Middle, new Vector2(0, 250));
        Events.Clear();
        var late = Child("Late");

        ListObject.SetActive(false);
        Frame();
        ListObject.SetActive(true);
        Frame();

        Assert.Empty(Events);
        Assert.Equal(250, View.ScrollPosition.Y, 3);
        Assert.DoesNotContain(View.Model.ManagedCells, cell => cell.RectTransform.SceneObject == late);
        Drag(Middle, new Vector2(0, 100));
        // The drag goes on from 250 to 350, where the cell ending at 300 has left and takes 13.
        Assert.Equal([(_cells[2], 13)], Events);
    }

    // How far the content's top edge lies above the viewport's, in world units whichever way the world's y runs.
    private SceneObject Child(string name)
    {
        var child = new SceneObject(name, Content.SceneObject);
        child.AddComponent<Engine.UI.RectTransform>();
        return child;
    }

    private SceneObject AddHeader(float length, Sulvex.Padding padding)
    {
        var companion = ListObject.AddComponent<VirtualCollectionHeaderFooter>();
        companion.ContentTrans = Content;
        companion.HeaderPadding = padding;
        // The companion gets its content and padding and is attached to the view before it
        // receives the header.
        View.HeaderFooter = companion;
        var header = HeaderObject(length);
        companion.SetHeader(header);
        return header;
    }

    private static SceneObject HeaderObject(float length)
    {
        var header = new SceneObject("Header");
        var rect = header.AddComponent<Engine.UI.RectTransform>();
        rect.SizeDelta = new Vector2(400, length);
        header.AddComponent<VirtualCollectionHeaderVertical>();
        return header;
    }

    private void Fill(int count)
    {
        // The list is shown before it is filled, and the events of filling and refreshing are
        // dropped at the end.
        Show();
        View.VirtualCellCount = count;
        View.FillCells(Template);
        View.RefreshAllCells(Template, false);
        _cells = [.. View.Model.ManagedCells.Select(cell => cell.RectTransform.SceneObject)];
        Events.Clear();
    }

    /// <summary>
    /// Sorted because recycling leaves the managed order different from the index order.
    /// </summary>
    private List<int> Indexes() =>
        [.. View.Model.ManagedCells.Where(cell => cell.RectTransform.SceneObject.ActiveSelf).Select(cell => cell.Index).Order()];
}
