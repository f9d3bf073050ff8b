/*
 * Checks the vertical variable list against positions and indexes worked out by hand. Tests that
 * call AddSpaced get entries of 50 with gaps of 10, so entry i spans 60 * i to 60 * i + 50 on a
 * viewport 100 long. They query the list's calculations directly, or call FillCells before
 * scrolling, jumping or changing the model. xUnit builds a new instance for each test, so no list
 * or event log carries over.
 */
using System.Numerics;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists.Variable;

public sealed class VariableListVerticalTests : VariableListTest<VariableListVertical>
{
    public VariableListVerticalTests()
        : base(100)
    {
    }

    [Fact]
    public void CentresWalkFromTheTopPaddingOverSizesAndTheLargerSpacing()
    {
        List.Padding = new Sulvex.Padding(30, 10, 20, 0);
        List.AddCell(Template(100, back: 10));
        List.AddCell(Template(50, front: 4));

        // The gap is the larger of 10 and 4, not their sum: centre 0 is 20 + 50 = 70, centre 1 is
        // 20 + 100 + 10 + 25 = 155, and the whole is 20 + 100 + 10 + 50 = 180. The x of 10 is half
        // the difference of the side paddings.
        Assert.Equal(70f, List.SimplifyCellPosition(0));
        Assert.Equal(new Vector2(10, -155), List.CellPosition(1));
        Assert.Equal(180f, List.ContentPreferredSize);
    }

    [Theory]
    [InlineData(49.9f, 0)]
    [InlineData(50f, 1)]
    [InlineData(-30f, 0)]
    [InlineData(59.9f, 1)]
    [InlineData(60f, 1)]
    [InlineData(110f, 2)]
    [InlineData(290f, 0)]
    public void TheFirstIndexIsTheEntryWhoseBackEdgeLiesStrictlyBeyond(float scroll, int expected)
    {
        AddSpaced(5);

        // A scroll of 50 equals entry 0's back edge and so gives 1. At 290, the last entry's back
        // edge, no entry lies beyond and the result falls back to 0.
        Assert.Equal(expected, List.FirstIndexAtScrollPosition(scroll));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 4)]
    [InlineData(9, 9)]
    [InlineData(8, 9)]
    public void TheLastIndexReachesPastTheViewportFromTheEntryAfterTheFirst(int first, int expected)
    {
        AddSpaced(10);

        // Length is counted from the front of the entry after the first, as the first may be
        // scrolled almost out. After entry 0, entries 1 and 2 span 110, enough for 100, so the
        // last is 2; near the end, index 9 is the limit.
        Assert.Equal(expected, List.LastIndexByFirstIndex(first));
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void PoolsCoverTheViewportWithTheSmallestEntryPlusOneSpareNeverMoreThanTheEntries(int entries, int expected)
    {
        var template = Template(70, front: 10, back: 20);
        for (var i = 0; i < entries; i++)
        {
            List.AddCell(template);
        }

        // Makes one entry smaller than the template's 70. Two instances of 50 cover the 100 long
        // viewport and one is spare, giving 3 unless there are fewer entries.
        List.Model.Get(0).Size = 50;

        Assert.Equal(expected, List.MaxVisibleInstanceCount(template));
    }

    [Fact]
    public void FillingShowsTheRangeAndParksTheSpareInstances()
    {
        AddSpaced(10);

        List.FillCells();

        Assert.Equal(0f, List.SimplifyScrollPosition);
        Assert.Equal(0f, Content.LocalPosition.Y);
        Assert.Equal([0, 1, 2], Shown());
        Assert.Equal([0, 1, 2], Events.Select(entry => entry.Index));
        // Ten entries and nine gaps make 500 + 90 = 590. Entry 1's centre is 60 + 25 = 85 below
        // the content's top pivot, hence the negative y.
        Assert.Equal(590, Content.Rect.Height, 3);
        var pool = List.CellPools.Values.Single();
        Assert.Equal(3, pool.PoolCount);
        Assert.Equal(new Vector2(0, -85), Events[1].Cell.RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(0, 50), Events[1].Cell.RectTransform!.SizeDelta);
    }

    [Fact]
    public void ARangeLongerThanThePoolTakesANewInstanceInsteadOfFailing()
    {
        var listObject = List.SceneObject.GetComponent<Engine.UI.RectTransform>()!;
        listObject.SizeDelta = new Vector2(400, 115);
        AddSpaced(10);

        List.FillCells();
        ScrollTo(55);

        // The first entry ending past 55 is 1. Entries 2 and 3 span 110, short of the 115 long
        // viewport, so the range goes on to 4 and needs four instances.
        Assert.Equal([1, 2, 3, 4], Shown());
        Assert.Equal(4, List.CellPools.Values.Single().PoolCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ScrollingBindsOnlyTheEntriesThatCameIntoViewInAscendingOrder()
    {
        AddSpaced(10);
        List.FillCells();
        // ToDictionary throws on a repeated key, so this also requires that the fill bound each
        // entry just once.
        var first = Events.ToDictionary(entry => entry.Index, entry => entry.Cell);
        Events.Clear();

        ScrollTo(125);

        Assert.Equal([2, 3, 4], Shown());
        Assert.Equal([3, 4], Events.Select(entry => entry.Index));
        Assert.Contains(first[2], List.VisibleCellHashSet);
        Assert.All(List.CellPools.Values.Single().Free, cell => Assert.Equal(new Vector2(0, 100), cell.RectTransform!.AnchoredPosition));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(13, 9)]
    public void JumpsClampTheIndex(int index, int clamped)
    {
        AddSpaced(10);
        List.FillCells();

        List.JumpByIndex(clamped, -1);
        var expected = List.SimplifyScrollPosition;
        List.JumpByIndex(index, -1);

        Assert.Equal(expected, List.SimplifyScrollPosition, 3);
    }

    [Theory]
    [InlineData(-1, 180)]
    [InlineData(0, 155)]
    [InlineData(1, 130)]
    public void AJumpPutsTheEntryAtTheFrontTheCentreOrTheBack(float offset, float expected)
    {
        AddSpaced(10);
        List.FillCells();

        // Entry 3 spans 180 to 230: -1 aligns the fronts at 180, 0 the centres at 205 - 50 = 155,
        // and 1 the backs at 230 - 100 = 130.
        List.JumpByIndex(3, offset);

        Assert.Equal(expected, List.SimplifyScrollPosition, 3);
    }

    [Fact]
    public void ARefreshKeepsTheScrollPositionAndMeasuresAgain()
    {
        var template = AddSpaced(10, variable: true);
        var size = 50f;
        // The handler captures the variable, not its value, so setting size to 40 below changes
        // what the next measuring yields.
        List.AddUpdateCellSizeEvent(cell => cell.CellSize = size);
        List.FillCells();
        ScrollTo(125);
        size = 40;

        List.RefreshCells(false);

        Assert.Equal(125, List.SimplifyScrollPosition, 3);
        Assert.All(List.Model.GetCellInfos(), info => Assert.Equal(40f, info.Size));
        // Entries now start every 50: entry 2 ends at 140, past 125, and entries 3 and 4 span only
        // 90, so 5 is shown too.
        Assert.Equal([2, 3, 4, 5], Shown());
        Assert.Same(template, List.Model.GetCellPrefabs().Single());
    }

    [Fact]
    public void ARefreshOfContentThatNoLongerScrollsGoesBackToTheStartAndStopsScrolling()
    {
        AddSpaced(10);
        List.FillCells();
        ScrollTo(125);
        Assert.True(Scroll.Vertical);

        List.RemoveCells(1, 9);
        List.RefreshCells(false);

        Assert.Equal(0, List.SimplifyScrollPosition, 3);
        Assert.False(Scroll.Vertical);
        Assert.Equal([0], Shown());
    }

    [Fact]
    public void AMeasuringHandlerThatLeavesTheSizeGivesTheInstancesSize()
    {
        List.AddCell(Template(30, variable: true));
        List.AddCell(Template(20, variable: false));
        List.AddUpdateCellSizeEvent(_ => { });

        List.FillCells();

        Assert.Equal([30f, 20f], List.Model.GetCellInfos().Select(info => info.Size));
    }

    [Fact]
    public void AnInstanceBeyondAShortenedModelIsReleasedByTheSync()
    {
        AddSpaced(10);
        List.FillCells();
        ScrollTo(300);
        Assert.Equal([5, 6, 7], Shown());

        List.RemoveCells(3, 7);
        // No fill or refresh follows the removal, so the frame alone must release instances 5 to
        // 7, whose indexes the model no longer has.
        Frame();

        Assert.Equal([0, 1, 2], Shown());
        Assert.Empty(Errors);
    }

    [Fact]
    public void ClearingDestroysEveryInstanceAndKeepsTheEmptyPool()
    {
        AddSpaced(10);
        List.FillCells();
        // Copied before the clear, so that the instances can still be checked afterwards.
        var shown = List.VisibleCellHashSet.ToList();

        List.ClearAllCells();
        Frame();

        Assert.All(shown, cell => Assert.True(cell.SceneObject.IsDestroyed));
        Assert.Equal(0, List.CellPools.Values.Single().PoolCount);
        Assert.Equal(0, List.Model.Count());
        Assert.Equal(100, Content.Rect.Height, 3);
    }

    [Fact]
    public void AnEmptyListIgnoresFillsAndJumps()
    {
        List.FillCells();
        List.JumpByIndex(3, 0);
        List.JumpByRate(0.5f);
        List.ClearAllCells();
        Frame();

        Assert.Equal(0f, List.RateByIndex(2));
        Assert.Equal(Vector2.Zero, List.CellPosition(0));
        Assert.Empty(List.CellPools);
        Assert.Empty(Events);
    }

    /// <summary>Entries of size 50 with both spacings 10, so every gap is 10.</summary>
    private VariableListCell AddSpaced(int count, bool variable = false)
    {
        var template = Template(50, 10, 10, variable);
        for (var i = 0; i < count; i++)
        {
            List.AddCell(template);
        }

        return template;
    }
}
