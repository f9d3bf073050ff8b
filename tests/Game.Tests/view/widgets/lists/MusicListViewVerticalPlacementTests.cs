/*
 * Checks that the song list moves only the rows it has to while scrolling, and that this shortcut
 * gives the same layout as placing every row. The constructor builds a list of 40 rows, and
 * ScrollBy moves the content and steps one frame. A subclass of the list records each placement
 * before passing it on to the real code, so tests clear the records, make one change and read what
 * was placed. AssertEveryCellPlaced compares the outcome with freshly computed positions.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.UiKit.Lists;
using Sulvex;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Lists;

/// <summary>
/// Where the song list places its rows as the content moves: rows 100 high in the 400 x 1000 list fixture, the
/// selected place 300 below the viewport's top and 200 high, so only the rows passing through that place move
/// against the content; every row is still where a full placement would put it.
/// </summary>
public sealed class MusicListViewVerticalPlacementTests : ListTest<MusicListViewVerticalPlacementTests.CountingMusicList, OperationScrollRect>
{
    public MusicListViewVerticalPlacementTests()
    {
        View.CellSize = 100;
        View.SelectedPosition = 300;
        View.SelectedCellSize = 200;
        var selected = new SceneObject("Selected");
        selected.SetActive(false);
        selected.AddComponent<RectTransform>();
        Show();
        View.VirtualCellCount = 40;
        View.RefreshAllCells(Template, selected, false);
        Frame();
    }

    [Theory]
    [InlineData(7f)]
    [InlineData(60f)]
    [InlineData(350f)]
    public void ScrolledRowsAreWhereAFullPlacementPutsThem(float step)
    {
        for (var frame = 0; frame < 30; frame++)
        {
            // Steps of 350 go back by 175 on odd frames, giving offsets 350, 175, 525, 350 and so
            // on. This tests both directions and keeps 30 frames within the 40 rows.
            ScrollBy(step > 100f && frame % 2 == 1 ? -step / 2f : step);
            AssertEveryCellPlaced();
        }
    }

    [Fact]
    public void OnlyTheRowsPassingTheSelectedPlaceAreReplacedWhileTheListScrolls()
    {
        ScrollBy(30f);
        // Cleared after the first scroll, so that only placements caused by the next step are
        // counted.
        View.Placed.Clear();
        View.SelectedPlacements = 0;

        ScrollBy(7f);

        // At offset 37 the place's band spans rows 0 and 1; every other row keeps its place against the content.
        Assert.Equal([0, 1], View.Placed.Order());
        Assert.Equal(1, View.SelectedPlacements);
    }

    [Fact]
    public void AStillListPlacesNothing()
    {
        ScrollBy(30f);
        View.Placed.Clear();
        View.SelectedPlacements = 0;

        Frame();
        Frame();

        Assert.Empty(View.Placed);
        Assert.Equal(0, View.SelectedPlacements);
    }

    public static TheoryData<string> LayoutChanges => ["selected position", "cell size", "selected cell size", "viewport"];

    [Theory]
    [MemberData(nameof(LayoutChanges))]
    public void ALayoutChangePlacesEveryCellAgain(string change)
    {
        ScrollBy(30f);
        Frame();
        View.Placed.Clear();

        switch (change)
        {
            case "selected position":
                View.SelectedPosition = 250;
                break;
            case "cell size":
                View.CellSize = 90;
                break;
            case "selected cell size":
                View.SelectedCellSize = 180;
                break;
            default:
                // Only the width changes, from 400 to 300; the height stays, so the same rows
                // remain in view.
                ListObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(300, 1000);
                break;
        }

        Frame();

        // Both sides are sorted lists, so a row placed twice fails the check just as a row left
        // out does.
        Assert.Equal(View.ActiveRows(), View.Placed.Order());
        AssertEveryCellPlaced();
    }

    private void ScrollBy(float step)
    {
        var position = Content.AnchoredPosition;
        // Stops at the top of the content but not at its end, so callers have to keep their steps
        // within the rows.
        Content.AnchoredPosition = position with { Y = Math.Max(0f, position.Y + step) };
        Frame();
    }

    private void AssertEveryCellPlaced()
    {
        foreach (var cell in View.Rows.Where(cell => cell.RectTransform.SceneObject.ActiveSelf))
        {
            // Compared without a tolerance: a row that was left alone must hold the very value
            // that a new placement would compute.
            Assert.Equal(View.CellPosition(cell.Index), cell.RectTransform.AnchoredPosition);
            Assert.Equal(View.CellSize, cell.RectTransform.SizeDelta.Y);
        }

        var selected = View.SelectedCell;
        var before = (selected.RectTransform.AnchoredPosition, selected.RectTransform.SizeDelta);
        // Places the selected cell again in full; if the skipped or partial updates had left it
        // out of date, its position or size would change here.
        View.UpdateSelectedCellTransform(selected);
        Assert.Equal(before, (selected.RectTransform.AnchoredPosition, selected.RectTransform.SizeDelta));
    }

    /// <summary>The song list counting its row and selected-cell placements.</summary>
    public sealed class CountingMusicList : MusicListViewVertical
    {
        public List<int> Placed { get; } = [];

        public int SelectedPlacements { get; set; }

        public IEnumerable<IndexedRectTransform> Rows => ((MusicListModelVertical)Model).ManagedCells;

        public IndexedRectTransform SelectedCell => ((MusicListModelVertical)Model).ManagedSelectedCell!;

        /// <summary>
        /// Pooled cells that are switched off may hold old indices, so they are left out.
        /// </summary>
        public IEnumerable<int> ActiveRows() => Rows.Where(cell => cell.RectTransform.SceneObject.ActiveSelf).Select(cell => cell.Index).Order();

        public override void UpdateCellTransform(IndexedRectTransform cell)
        {
            // Recorded before the base call, which still does the real placement, so counting does
            // not alter the layout.
            Placed.Add(cell.Index);
            base.UpdateCellTransform(cell);
        }

        protected override void UpdateSelectedCell(IndexedRectTransform cell, int index)
        {
            SelectedPlacements++;
            base.UpdateSelectedCell(cell, index);
        }
    }
}
