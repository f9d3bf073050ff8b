/*
 * Checks how a paging grid splits rows into pages, clamps the page asked for, spreads cells over
 * two grids and reacts to changed cell counts. The constructor builds the list by hand from scene
 * objects, with a TestCell template that records its row and redraws. Tests bind rows made by Rows
 * and then turn pages or change the count; page changes are collected in _pages.
 */
using Engine;
using Engine.UI;
using Game.Tests.Foundation;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Card;
using Tolvane.View.Common.Scroll;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Cards.View;

/// <summary>A paging grid of four cells, two in each grid, with next and previous buttons, over rows of plain numbers.</summary>
public sealed class PagingGridListTests : FoundationHostTest
{
    private readonly PagingGridList _list;
    private readonly GridLayoutGroup _left;
    private readonly GridLayoutGroup _right;
    private readonly List<int> _pages = [];

    public PagingGridListTests()
    {
        var node = new SceneObject("Paging");
        node.AddComponent<RectTransform>();
        _left = new SceneObject("Left", node).AddComponent<GridLayoutGroup>();
        _right = new SceneObject("Right", node).AddComponent<GridLayoutGroup>();
        var template = new SceneObject("Cell");
        // The template itself stays hidden; the list activates the cells that have a row to show.
        template.SetActive(false);
        template.AddComponent<RectTransform>();
        template.AddComponent<TestCell>();
        _list = node.AddComponent<PagingGridList>();
        _list.LeftGrid = _left;
        _list.RightGrid = _right;
        _list.CellPrefab = template;
        _list.NextButton = new SceneObject("Next", node).AddComponent<SimpleButton>();
        _list.PrevButton = new SceneObject("Prev", node).AddComponent<SimpleButton>();
        _list.MaxCellCount = 4;
        _list.OnPageChangeAction = _pages.Add;
        Host.StepFrame();
    }

    /// <summary>Rows, the page asked for, the page then shown, the last page, and the rows the four cells show (-1: hidden).</summary>
    public static TheoryData<int, int, int, int, int[]> Pages => new()
    {
        { 10, 1, 1, 2, [4, 5, 6, 7] },
        { 10, 2, 2, 2, [8, 9, -1, -1] },
        { 10, 5, 2, 2, [8, 9, -1, -1] },
        { 8, 5, 1, 1, [4, 5, 6, 7] },
        { 8, -1, 0, 1, [0, 1, 2, 3] },
        { 3, 1, 0, 0, [0, 1, 2, -1] },
    };

    /// <summary>
    /// With four cells, 10 rows need three pages, so the last index is 2; asking for 5 gives page 2
    /// with rows 8 and 9 and two hidden cells. Eight rows fill two pages exactly, and -1 becomes 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void APageAskedForPastTheRowsShowsTheLastPageAndItsEmptyCellsHide(int rows, int asked, int shown, int last, int[] cellRows)
    {
        _list.BindAdaptors(Rows(rows));

        _list.PageTo(asked);

        Assert.Equal((shown, last), (_list.PageIndex, _list.MaxPageIndex));
        Assert.Equal(cellRows, _list.Cells.Select(Row));
        // Binding reports page 0 first, then PageTo reports the clamped page, even when that is 0
        // again.
        Assert.Equal([0, shown], _pages);
    }

    [Fact]
    public void TheFirstHalfOfThePageLiesInTheLeftGridAndTheSecondInTheRight()
    {
        _list.BindAdaptors(Rows(10));

        Assert.Equal([_left.SceneObject, _left.SceneObject, _right.SceneObject, _right.SceneObject], _list.Cells.Select(cell => cell.Parent));
        Assert.Equal([0, 1, 2, 3], _list.Cells.Select(Row));
    }

    [Fact]
    public void TheButtonsTurnPagesAndAreClickableFromThePageAskedFor()
    {
        _list.BindAdaptors(Rows(10));
        // On the first page only next is clickable, and on the last only previous.
        Assert.Equal((true, false), Clickable());

        _list.NextButton!.Execute(InputEventType.OnClick);
        Assert.Equal((1, (true, true)), (_list.PageIndex, Clickable()));
        _list.NextButton.Execute(InputEventType.OnClick);
        Assert.Equal((2, (false, true)), (_list.PageIndex, Clickable()));
        _list.PrevButton!.Execute(InputEventType.OnClick);

        Assert.Equal([0, 1, 2, 1], _pages);
        Assert.Equal([4, 5, 6, 7], _list.Cells.Select(Row));
    }

    [Fact]
    public void ACountOfZeroIsRefusedAndAnOddCountKeptEachWithItsError()
    {
        var reports = StartCrashReports();

        // Zero is refused and the old count of 4 stays, whereas 3 is taken over; both report an
        // error.
        _list.MaxCellCount = 0;
        Assert.Equal(4, _list.MaxCellCount);
        _list.MaxCellCount = 3;

        Assert.Equal(3, _list.MaxCellCount);
        Assert.Equal(["maxCellCountが0です。1ページで表示する最大数を入力してください", "maxCellCountが奇数です 左右に同量のカードを表示する場合は偶数を設定してください"], CrashMessages(reports));
    }

    [Fact]
    public void FewerCellsPerPageDropTheLastCellsAtOnceAndMoreAreMadeInTheGridOfTheirHalf()
    {
        _list.BindAdaptors(Rows(10));
        var first = _list.Cells[0];

        _list.MaxCellCount = 2;
        _list.FitCellLength();
        // The two remaining cells were both made in the left grid and are not moved, so the right
        // grid is empty at once, without a frame step.
        Assert.Equal((2, 2, 0), (_list.Cells.Count, _left.SceneObject.Children.Count, _right.SceneObject.Children.Count));
        _list.MaxCellCount = 6;
        _list.FitCellLength();

        Assert.Same(first, _list.Cells[0]);
        // Of the four new cells, index 2 goes left and indexes 3 to 5 go right, giving three in
        // each grid.
        Assert.Equal((3, 3), (_left.SceneObject.Children.Count, _right.SceneObject.Children.Count));
    }

    [Fact]
    public void ARowRedrawsTheCellShowingItAndClearingDestroysEveryCell()
    {
        var rows = Rows(6);
        _list.BindAdaptors(rows);
        var cell = _list.Cells[1].GetComponent<TestCell>()!;
        // Binding may already have drawn the cell, so the test compares against this count and not
        // against zero.
        var drawn = cell.Draws;

        rows[1].InvokeRefreshEvent();
        Assert.Equal(drawn + 1, cell.Draws);
        // Copied before clearing, since the list's own collection is emptied; the frame afterwards
        // lets the destruction take effect.
        var cells = _list.Cells.ToArray();
        _list.ClearAllCells();
        Host.StepFrame();

        Assert.Empty(_list.Cells);
        Assert.All(cells, made => Assert.False(SceneObject.IsAlive(made)));
    }

    private static List<CellAdaptor<int>> Rows(int count)
    {
        var rows = CellAdaptor<int>.CreateAdaptorList(Enumerable.Range(0, count));
        // Cell events are switched on for the rows, as the redraw test raises a refresh from one
        // of them.
        rows.ForEach(row => row.SetCellEventEnabled(true));
        return rows;
    }

    /// <summary>
    /// A hidden cell is reported as -1 without looking at its bound row.
    /// </summary>
    private static int Row(SceneObject cell) => cell.ActiveSelf ? cell.GetComponent<TestCell>()!.Bound!.Index : -1;

    private (bool Next, bool Prev) Clickable() => (_list.NextButton!.IsEnableColor, _list.PrevButton!.IsEnableColor);

    /// <summary>A cell that keeps its row and counts its redraws.</summary>
    public sealed class TestCell : Component, ICell, IRefreshEvent
    {
        public IAdaptor? Bound { get; private set; }

        public int Draws { get; private set; }

        public void RebindAdaptor(IAdaptor adaptor) => Bound = adaptor;

        /// <summary>
        /// Updates and refreshes raise the same counter, so a test sees that a redraw happened but
        /// not which kind.
        /// </summary>
        public void OnUpdateCell() => Draws++;

        public void OnRefreshCell() => Draws++;
    }
}
