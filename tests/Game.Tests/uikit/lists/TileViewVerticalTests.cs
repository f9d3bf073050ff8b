/*
 * Exercises a recycled vertical grid, both through the view and directly on its layout models. The
 * view tests set the cell size, call Fill to show and bind the grid, and then read the managed
 * cells, the events or the host's log. The model tests need no scene: they set sizes on a model
 * and check the block size, the fitted counts and the refused places.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists;

/// <summary>A vertical grid of 130 x 100 cells in the 400 x 1000 viewport: three columns, 33 cells alive.</summary>
public sealed class TileViewVerticalTests : ListTest<TileViewVertical, ScrollRect>
{
    public TileViewVerticalTests()
    {
        View.CellSize = new Vector2(130, 100);
        View.AddUpdateEvent((cell, index) => Events.Add((cell, index)));
    }

    [Fact]
    public void SevenItemsInThreeColumnsTakeThreeRows()
    {
        Fill(7);

        Assert.Equal(33, View.Model.ManagedCells.Count);
        Assert.Equal(new Vector2(390, 300), View.ContentPreferredSize);
        // Item 6 is 2 * 3 + 0, the only one in the third row. Its centre is 65 from the left edge,
        // measured from the middle of a 400-wide content, and 200 + 50 below the top. The other 26
        // cells stay inactive.
        Assert.Equal((2, 0), (View.RowIndex(6), View.ColumnIndex(6)));
        Assert.Equal(Enumerable.Range(0, 7), ActiveIndexes());
        var six = View.Model.ManagedCells.Single(cell => cell.Index == 6).RectTransform;
        Assert.Equal(new Vector2(65 - 200, -250), six.AnchoredPosition);
    }

    [Fact]
    public void ScrollingOneRowRebindsOneRowLowestFirst()
    {
        Fill(100);
        var cells = View.Model.ManagedCells.Select(cell => cell.RectTransform.SceneObject).ToList();

        Drag(new Vector2(200, 500), new Vector2(0, 100));

        // At 100 the first row has just left, and its three cells become the row after the last
        // live one, 33 to 35.
        Assert.Equal([(cells[0], 33), (cells[1], 34), (cells[2], 35)], Events);
    }

    [Fact]
    public void SetMatrixSizesABlockWithPaddingsAndInnerSpacingOnly()
    {
        var model = new TileModelVertical { CellSize = new Vector2(130, 100), Spacing = new Vector2(4, 6), Padding = new Sulvex.Padding(5, 5, 10, 10) };

        var size = model.SetMatrix(2, 3);

        // Each cell counts with its spacing, then the padding is added and the spacing after the
        // last cell taken off: 402 + 10 - 4 = 408 wide, 212 + 20 - 6 = 226 high.
        Assert.Equal(new Vector2((134 * 3) + 10 - 4, (106 * 2) + 20 - 6), size);
        Assert.Equal(size, model.ViewportSize);
        Assert.Equal(3, model.VisibleColumnCount(false));
        Assert.Equal(2, model.VisibleRowCount(false));
    }

    [Fact]
    public void GridPlacesOutsideTheFittedCountAreRefused()
    {
        var vertical = new TileModelVertical { ViewportSize = new Vector2(400, 1000), CellSize = new Vector2(130, 100) };
        var horizontal = new TileModelHorizontal { ViewportSize = new Vector2(1000, 400), CellSize = new Vector2(100, 100) };

        // Three 130-wide columns fit in 400, so 2 is the last valid column. The horizontal model
        // fits four 100-high rows.
        var column = Assert.Throws<ArgumentOutOfRangeException>(() => vertical.CellPosition(0, 3));
        var row = Assert.Throws<ArgumentOutOfRangeException>(() => horizontal.CellIndex(-1, 0));

        Assert.Equal("columnIndex", column.ParamName);
        Assert.StartsWith("Limited Column Count: 3, but requested column index: 3", column.Message, StringComparison.Ordinal);
        Assert.Equal("rowIndex", row.ParamName);
        Assert.StartsWith("Limited Row Count: 4, but requested Row Index: -1", row.Message, StringComparison.Ordinal);
        Assert.Equal(-3, vertical.CellIndex(0, -3));
    }

    [Fact]
    public void AViewportWithoutAWholeColumnMakesNoCellsAndLogsAnError()
    {
        // A 500-wide cell exceeds the 400-wide viewport, so the column count is zero. Filling must
        // still return normally, leaving only the log entry.
        View.CellSize = new Vector2(500, 100);
        Fill(10);
        Frame();

        Assert.Empty(View.Model.ManagedCells);
        Assert.Contains(Host.LogMessages, message => message.Type == LogType.Error && message.Text.Contains("no whole cell fits", StringComparison.Ordinal));
    }

    private void Fill(int count)
    {
        Show();
        View.VirtualCellCount = count;
        View.FillCells(Template);
        View.RefreshAllCells(Template, false);
        Events.Clear();
    }

    private List<int> ActiveIndexes() =>
        [.. View.Model.ManagedCells.Where(cell => cell.RectTransform.SceneObject.ActiveSelf).Select(cell => cell.Index).Order()];
}
