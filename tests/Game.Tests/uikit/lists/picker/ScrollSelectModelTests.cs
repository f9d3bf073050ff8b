/*
 * Checks the picker's scroll model without a view, by setting its sizes and count and reading back
 * selection, offsets and content positions. Model leaves the cell size unset, so the 100 units per
 * item behind the expected numbers come from the model's default. A scroll reaches the cells in
 * steps: SyncScrollPosition or SelectedCellDelta records the movement, UpdateSelectedCellIndex
 * turns it into a selection, and UpdateCellIndex then binds cells around that selection. AddCells
 * supplies real cells where a test needs them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex;
using Sulvex.Components;
using static Sulvex.Components.ScrollSelectViewBase;

namespace Game.Tests.UiKit.Lists.Picker;

public sealed class ScrollSelectModelTests : UiKitTest
{
    [Fact]
    public void AFiveCellViewportKeepsEightCellsWithTheSelectionInTheMiddleSlot()
    {
        var model = Model(10);

        // Five cells of 100 fill the 500 viewport and three more are kept; slot 4 starts at 4 *
        // 100 = 400.
        Assert.Equal(8, model.NecessaryCellCount);
        Assert.Equal(8, model.VisibleCellCount(false));
        Assert.Equal(400, model.CellSpaceCenterPosition);
        Assert.Equal(4, model.GetSelectedCellPositionIndex());
    }

    /// <summary>
    /// Whole intervals leave the delta and go into the index: -149 gives one step and leaves -149 +
    /// 100 = -49, while -150 is 1.5 intervals, rounds to two and leaves 50.
    /// </summary>
    [Theory]
    [InlineData(5, -149f, 6, -49f)]
    [InlineData(5, -150f, 7, 50f)]
    [InlineData(5, 50f, 4, -50f)]
    [InlineData(5, 49.9f, 5, 49.9f)]
    public void TheSelectionMovesByWholeIntervalsRoundedAtTheHalf(int selected, float delta, int expectedIndex, float expectedDelta)
    {
        var model = Model(10);
        model.SetSelectedCellIndex(selected);
        model.SelectedCellDelta = delta;

        model.UpdateSelectedCellIndex();

        Assert.Equal(expectedIndex, model.SelectedCellIndex);
        Assert.Equal(expectedDelta, model.SelectedCellDelta, 3);
    }

    /// <summary>
    /// From 1 to 8 in a ring of ten is 7 forward or 3 back, so -3 wins. From 0 to 5 both ways are 5
    /// long, and the tie goes forward.
    /// </summary>
    [Theory]
    [InlineData(ScrollSelectLoopType.Loop, 1, 8, -3)]
    [InlineData(ScrollSelectLoopType.Loop, 0, 5, 5)]
    [InlineData(ScrollSelectLoopType.Loop, 9, 0, 1)]
    [InlineData(ScrollSelectLoopType.None, 1, 8, 7)]
    public void TheNearOffsetTakesTheShortWayRoundOnALoop(ScrollSelectLoopType loop, int selected, int target, int expected)
    {
        var model = Model(10, loop);
        model.SetSelectedCellIndex(selected);

        Assert.Equal(expected, model.GetNearIndexOffset(target));
    }

    [Fact]
    public void WithoutALoopOffsetsStopAtTheEndsAndIndexesAreClamped()
    {
        var model = Model(10);
        model.SetSelectedCellIndex(8);

        // From item 8 only one step is left before the last item, 9, and eight steps lead back to
        // 0.
        Assert.Equal(1, model.GetValidCellOffset(5));
        Assert.Equal(8, model.GetMoveOffsetCount(-20));
        Assert.Equal(9, model.SetMoveToCellIndex(42));
        // An empty list without a loop answers -1, whereas an empty loop answers 0 in the next
        // test.
        Assert.Equal(-1, Model(0).GetValidCellIndex(3));
        Assert.Equal(900 + 500, model.ContentPreferredSize);
    }

    [Fact]
    public void ALoopWrapsIndexesAndRestsAtItsOrigin()
    {
        var model = Model(10, ScrollSelectLoopType.Loop);

        Assert.Equal(9, model.GetValidCellIndex(-1));
        Assert.Equal(3, model.GetValidCellIndex(23));
        Assert.Equal(0, Model(0, ScrollSelectLoopType.Loop).GetValidCellIndex(-7));
        Assert.Equal(2000, model.ContentPreferredSize);
        // The loop rests in the middle of its content: (2000 - 500) / 2 = 750, negative on the
        // horizontal axis.
        Assert.Equal(new Vector2(-750, 0), model.ScrollOriginPoint);
        Assert.Equal(new Vector3(-750, 0, 0), model.MoveToSelectedCell());

        model.LoopType = ScrollSelectLoopType.None;
        Assert.Equal(Vector2.Zero, model.ScrollOriginPoint);
        Assert.Equal(1400, model.ContentPreferredSize);
    }

    [Fact]
    public void ScrollingOneIntervalTurnsTheRingAndRebindsByTheSelection()
    {
        var model = Model(10, ScrollSelectLoopType.Loop);
        var cells = AddCells(model, 8);
        var bound = new List<(int Slot, int Index)>();
        model.UpdateCellIndex((cell, index) => cell.Index = index);
        // Slot 4 shows the selection, 0, so slot 0 shows 0 - 4, which wraps to 6.
        Assert.Equal([6, 7, 8, 9, 0, 1, 2, 3], cells.Select(cell => cell.Index));
        Assert.True(cells[4].IsSelected);

        Assert.True(model.SyncScrollPosition(new Vector2(100, 0)));
        // Repeating the same position reports no change, so the interval is counted once.
        Assert.False(model.SyncScrollPosition(new Vector2(100, 0)));
        model.UpdateSelectedCellIndex();
        model.UpdateCellIndex((cell, index) =>
        {
            bound.Add((cell.PositionIndex, index));
            cell.Index = index;
        });

        Assert.Equal(1, model.SelectedCellIndex);
        // The list keeps creation order while slots move: the first cell goes from slot 0 to slot
        // 7, and the others step down by one.
        Assert.Equal([7, 0, 1, 2, 3, 4, 5, 6], cells.Select(cell => cell.PositionIndex));
        // Slot 7 is three after the selection, so it needs 1 + 3 = 4; the other seven cells
        // already hold the right item and are not bound again.
        Assert.Equal([(7, 4)], bound);
        Assert.Same(cells[5], model.SelectedCell);
    }

    [Fact]
    public void ClearedCellsAreForgottenAsTheSelection()
    {
        var model = Model(10);
        var cells = AddCells(model, 8);
        model.UpdateCellIndex((cell, index) => cell.Index = index);
        Assert.Same(cells[4], model.SelectedCell);

        model.ManagedCells.Clear();

        Assert.Null(model.SelectedCell);
        Assert.Null(model.SetSelectedCellIndex(3));
    }

    [Fact]
    public void AVerticalJumpMovesTheContentUpAndASlideKeepsTheModelInStep()
    {
        var model = new ScrollSelectModelVertical { ViewportSize = new Vector2(100, 500), VirtualCellCount = 10 };
        model.SetSelectedCellIndex(3);
        model.SelectedCellDelta = 20;

        // Item 3 rests at 3 * 100, positive because vertical content moves up; the leftover delta
        // of 20 is dropped.
        Assert.Equal(new Vector3(0, 300, 0), model.MoveToSelectedCell());
        Assert.Equal(new Vector2(0, 300), model.ScrollPosition);
        Assert.Equal(0, model.SelectedCellDelta);
        model.LoopType = ScrollSelectLoopType.Loop;
        // After the switch to a loop, the slide from 300 must leave the stored position on the new
        // origin, (2000 - 500) / 2 = 750.
        model.SlideScrollPosition(new Vector2(0, 300));
        Assert.Equal(new Vector2(0, 750), model.ScrollPosition);
        Assert.Equal(new Vector2(0, 750), model.ScrollOriginPoint);
    }

    [Fact]
    public void ThePivotIsFixedAndTheCallbackSyncIsRefused()
    {
        var model = Model(10);
        // The assignment is accepted without an exception but has no effect.
        model.CellPivot = Vector2.Zero;

        Assert.Equal(new Vector2(0.5f, 0.5f), model.CellPivot);
        Assert.Throws<NotImplementedException>(() => model.SyncScrollPosition(Vector2.Zero, (_, _) => { }));
    }

    private static ScrollSelectModelHorizontal Model(int count, ScrollSelectLoopType loop = ScrollSelectLoopType.None) =>
        new() { ViewportSize = new Vector2(500, 100), VirtualCellCount = count, LoopType = loop };

    /// <summary>
    /// Returned in creation order, which is also the slot order until the model is scrolled.
    /// </summary>
    private List<ScrollSelectRectTransform> AddCells(ScrollSelectModelBase model, int count) =>
        [.. Enumerable.Range(0, count).Select(i => (ScrollSelectRectTransform)model.AddCell(new SceneObject($"Cell{i}", Canvas).AddComponent<RectTransform>()))];
}
