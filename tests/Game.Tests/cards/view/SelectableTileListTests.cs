/*
 * Drives a list through toggles, a removal, a clear and a rebind, and reads the outcome from the
 * row adaptors, which carry the mark, the order number and the selectable flag. The constructor
 * binds five rows for each test, and Toggle passes rows to the list one at a time. Order numbers
 * start at 1 and follow the order of picking, not the order of the rows.
 */
using Tolvane.View.Common.CardList;
using System.Numerics;
using Engine.UI;
using Game.Tests.UiKit.Lists;
using Sulvex.Components;
using Tolvane.View.Common.Scroll;

namespace Game.Tests.Cards.View;

/// <summary>A multi-pick tile list over five plain rows, with a maximum of two picks where a test asks for one.</summary>
public sealed class SelectableTileListTests : ListTest<TileViewVertical, ScrollRect>
{
    private readonly SelectableTileList _list;
    private readonly List<SelectableAdaptor<int>> _rows = SelectableAdaptor<int>.CreateAdaptorList(Enumerable.Range(0, 5));

    public SelectableTileListTests()
    {
        View.CellSize = new Vector2(130, 100);
        _list = ListObject.AddComponent<SelectableTileList>();
        _list.TileView = ListObject.AddComponent<TolvaneTileList>();
        _list.CellPrefab = Template;
        _list.BindAdaptors(_rows);
    }

    [Fact]
    public void TogglingTwiceDropsThePickAndKeepsTheOthersNumberedInOrder()
    {
        // Rows 3, 1 and 4 are picked and the second 1 drops row 1, so row 4 moves from number 3 to
        // number 2.
        Toggle(3, 1, 4, 1);

        Assert.Equal([_rows[3], _rows[4]], _list.GetSelectedAdaptors());
        Assert.Equal([1, 2], _list.GetSelectedAdaptors().Select(row => row.SelectedOrder));
        Assert.False(_rows[1].SelectedMark);
        Assert.True(_rows[4].SelectedMark);
    }

    [Theory]
    [InlineData(true, new[] { true, true, false, false, false }, true)]
    [InlineData(false, new[] { true, true, true, true, true }, true)]
    public void ReachingTheMaximumLocksTheOtherCellsOnlyWhenItDecides(bool decide, bool[] selectableAtMaximum, bool selectableAfterDrop)
    {
        // Two picks meet the maximum. With decide true, rows 2 to 4 lock while the picked rows
        // stay selectable, so they can still be dropped; with decide false nothing locks.
        Toggle(decide, 0, 1);
        Assert.Equal(selectableAtMaximum, _rows.Select(row => row.Selectable));

        Toggle(decide, 0);
        Assert.All(_rows, row => Assert.Equal(selectableAfterDrop, row.Selectable));
    }

    [Fact]
    public void RemovingTheFirstOfThreeLeavesTheOthersNumbersUntilTheNextToggle()
    {
        Toggle(0, 1, 2);

        _list.RemoveSelected(_rows[0]);

        // The removal clears the row's mark but does not renumber, so 2 and 3 stand until toggling
        // row 4 numbers rows 1, 2 and 4 afresh.
        Assert.False(_rows[0].SelectedMark);
        Assert.Equal([2, 3], _list.GetSelectedAdaptors().Select(row => row.SelectedOrder));
        Toggle(4);
        Assert.Equal([1, 2, 3], _list.GetSelectedAdaptors().Select(row => row.SelectedOrder));
    }

    [Fact]
    public void ClearingAndRebindingStartAnEmptySelectionWithEveryCellSelectable()
    {
        Toggle(true, 0, 1);

        _list.ClearSelected();

        Assert.Equal(0, _list.GetSelectedCount());
        Assert.All(_rows, row => Assert.True(row.Selectable && !row.SelectedMark));
        Toggle(2);
        _list.BindAdaptors(_rows);
        Assert.False(_list.IsSelectedAdaptor(_rows[2]));
    }

    private void Toggle(params int[] rows) => Toggle(false, rows);

    private void Toggle(bool decide, params int[] rows)
    {
        foreach (var row in rows)
        {
            _list.ToggleSelected(_rows[row], () => _list.GetSelectedCount() >= 2, decide);
        }
    }
}
