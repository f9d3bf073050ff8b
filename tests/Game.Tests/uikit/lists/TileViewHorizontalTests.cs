/*
 * Exercises a recycled horizontal grid that numbers its items down each column before moving
 * right. The constructor fills it with 100 items and clears the events, and the test checks the
 * grid's arithmetic before dragging it by one column.
 */
using System.Numerics;
using Engine.UI;
using Sulvex.Components;

namespace Game.Tests.UiKit.Lists;

/// <summary>A horizontal grid of 100 x 130 cells in the 1000 x 400 viewport: three rows, 33 cells alive.</summary>
public sealed class TileViewHorizontalTests : ListTest<TileViewHorizontal, ScrollRect>
{
    public TileViewHorizontalTests()
        : base(vertical: false)
    {
        View.CellSize = new Vector2(100, 130);
        View.AddUpdateEvent((cell, index) => Events.Add((cell, index)));
        Show();
        View.VirtualCellCount = 100;
        View.FillCells(Template);
        View.RefreshAllCells(Template, false);
        Events.Clear();
    }

    [Fact]
    public void ItemsFillEachColumnTopDownAndAOneColumnDragRebindsOneColumn()
    {
        var cells = View.Model.ManagedCells.Select(cell => cell.RectTransform.SceneObject).ToList();
        Assert.Equal(33, cells.Count);
        // Item 7 is 2 * 3 + 1, hence column 2, row 1. A hundred items need 34 columns, 3400 long.
        Assert.Equal((1, 2), (View.RowIndex(7), View.ColumnIndex(7)));
        Assert.Equal(new Vector2(3400, 390), View.ContentPreferredSize);

        Drag(new Vector2(600, 600), new Vector2(-100, 0));

        Assert.Equal([(cells[0], 33), (cells[1], 34), (cells[2], 35)], Events);
        Assert.True(View.RateByIndex(99) <= 1f);
    }
}
