using System.Numerics;
using Engine;
using Sulvex.Components;
using static Sulvex.Components.ScrollSelectViewBase;

namespace Game.Tests.UiKit.Lists.Picker;

/// <summary>The picker's behaviour through real pointer sequences on the virtual clock, run on each axis.</summary>
public abstract class ScrollSelectViewBehaviour<TView>(bool vertical) : ScrollSelectViewTest<TView>(vertical)
    where TView : ScrollSelectViewBase, new()
{
    [Theory]
    [InlineData(149, 6, -49)]
    [InlineData(150, 7, 50)]
    [InlineData(-50, 4, -50)]
    [InlineData(-49, 5, 49)]
    public void ADragMovesTheSelectionByWholeCellsRoundingHalvesUp(int distance, int selected, float delta)
    {
        Fill(20, ScrollSelectLoopType.None, 5);

        DragForward(distance, 1);

        Assert.Equal(selected, View.SelectedCellIndex);
        Assert.Equal(delta, View.Model.SelectedCellDelta, 3);
        AssertNear(Middle - (Forward * delta), SelectedCellCentre());
        if (selected == 5)
        {
            Assert.Empty(Log);
            return;
        }

        // One deselect, the re-bound cells (the items that entered the ring of eight), one select.
        var entered = Enumerable.Range(selected - 4, 8).Except(Enumerable.Range(1, 8)).Order();
        Assert.Equal(("deselect", 5), Log[0]);
        Assert.Equal(entered.Select(index => ("update", index)), Log.Skip(1).SkipLast(1).OrderBy(entry => entry.Index));
        Assert.Equal(("select", selected), Log[^1]);
    }

    [Theory]
    [InlineData(0, -100, 9)]
    [InlineData(9, 100, 0)]
    [InlineData(1, -300, 8)]
    public void ALoopWrapsPastItsEnds(int start, int distance, int selected)
    {
        Fill(10, ScrollSelectLoopType.Loop, start);

        DragForward(distance, 1);

        Assert.Equal(selected, View.SelectedCellIndex);
        Assert.All(View.Model.ManagedCells, cell =>
        {
            Assert.InRange(cell.Index, 0, 9);
            Assert.True(cell.RectTransform.SceneObject.ActiveSelf);
        });
        Assert.All(Log, entry => Assert.InRange(entry.Index, 0, 9));
    }

    [Fact]
    public void AMoveOnALoopGoesTheShortWayRoundSelectingEveryCellItPasses()
    {
        Fill(10, ScrollSelectLoopType.Loop, 1);

        View.MoveByIndex(8, 0.5f);
        Host.RunUntil(() => Log.Contains(("adjusted", 8)), 60, "the move's end");

        Assert.Equal(
            [("deselect", 1), ("select", 0), ("deselect", 0), ("select", 9), ("deselect", 9), ("select", 8), ("adjusted", 8)],
            Selections);
        AssertNear(Middle, SelectedCellCentre());
    }

    [Fact]
    public void AMoveKeepsTouchesOffUntilItEndsAMoveOfNoTimeJumpsAndAMoveOfNoDistanceEndsAtOnce()
    {
        var validator = PickerObject.AddComponent<Sulvex.UIControl.RaycastValidator>();
        View.RaycastValidator = validator;
        Fill(20, ScrollSelectLoopType.None, 5);

        View.MoveByIndex(8, 0.5f);
        Frame();
        Assert.False(validator.IsValid);
        Host.RunUntil(() => Log.Contains(("adjusted", 8)), 60, "the move's end");
        Assert.True(validator.IsValid);

        Log.Clear();
        View.MoveByIndex(2, 0f);
        Assert.Equal([("deselect", 8), ("select", 2), ("adjusted", 2)], Selections);
        Log.Clear();
        View.MoveByIndex(2, 0.5f);
        Assert.Equal([("adjusted", 2)], Selections);
        Assert.True(validator.IsValid);
        AssertNear(Middle, SelectedCellCentre());
    }

    [Fact]
    public void ASlowReleaseSnapsTheSelectedCellToItsPlaceInAFifthOfASecond()
    {
        Fill(20, ScrollSelectLoopType.None, 5);
        var at = DragForward(10, 13);
        Hold(at, 12);
        Assert.InRange(MathF.Abs(View.Velocity) * DefaultVelocityToAdjustCoefficient, 0.001f, View.CellSize);
        Assert.Equal(630, ScrollValue, 3);

        Up(at);
        Log.Clear();
        for (var i = 0; i < 4; i++)
        {
            Frame(40);
        }

        Assert.Empty(Selections);
        Assert.InRange(ScrollValue, 600.5f, 629.5f);
        Frame(40);
        Frame(40);

        Assert.Equal([("adjusted", 6)], Selections);
        Assert.Equal(600, ScrollValue, 3);
        AssertNear(Middle, SelectedCellCentre());
    }

    [Fact]
    public void AFastFlingOfALoopRunsOnAndSnapsOnceItHasSlowedDown()
    {
        Fill(10, ScrollSelectLoopType.Loop, 0);
        var at = DragForward(60, 8);

        Up(at);
        Assert.True(MathF.Abs(View.Velocity) * DefaultVelocityToAdjustCoefficient > View.CellSize, $"the fling is too slow: {View.Velocity}");
        Assert.False(View.Transition!.IsWorkingAdjust);
        Log.Clear();
        Host.RunUntil(() => Log.Exists(entry => entry.Kind == "adjusted"), 300, "the fling's snap");

        Assert.True(Selections.Count(entry => entry.Kind == "select") >= 3, $"the fling stopped early: {string.Join(", ", Selections)}");
        Assert.Equal(("adjusted", View.SelectedCellIndex), Selections[^1]);
        Assert.Equal(0f, View.Velocity);
        AssertNear(Middle, SelectedCellCentre());
    }

    [Fact]
    public void AFastFlingWithTwoEndsSnapsAsSoonAsItSelectsTheLastItem()
    {
        Fill(20, ScrollSelectLoopType.None, 8);
        var at = DragForward(80, 5);

        Up(at);
        Assert.True(MathF.Abs(View.Velocity) * DefaultVelocityToAdjustCoefficient > View.CellSize, $"the fling is too slow: {View.Velocity}");
        Host.RunUntil(() => Log.Exists(entry => entry.Kind == "adjusted"), 300, "the fling's snap");

        Assert.Equal(("select", 19), Selections[^2]);
        Assert.Equal(("adjusted", 19), Selections[^1]);
        AssertNear(Middle, SelectedCellCentre());
    }

    [Fact]
    public void ADragEndingWithinThreeUnitsOfItsPressIsATapAtTheRelease()
    {
        EventSystemObject.GetComponent<Engine.Events.EventSystem>()!.PixelDragThreshold = 1;
        Fill(20, ScrollSelectLoopType.None, 5);

        Down(Neighbour(1));
        Move(Neighbour(1) + (Forward * 2));
        Up(Neighbour(1) + (Forward * 2));
        Host.RunUntil(() => Log.Contains(("adjusted", 6)), 60, "the tap's snap");

        Assert.Equal([("deselect", 5), ("select", 6), ("adjusted", 6)], Selections);
        AssertNear(Middle, SelectedCellCentre());
    }

    [Fact]
    public void ALoopHidesTheScrollBarAndTwoEndsShowItAgain()
    {
        var bar = new SceneObject("Bar", PickerObject);
        bar.AddComponent<Engine.UI.RectTransform>();
        var scrollbar = bar.AddComponent<Engine.UI.Scrollbar>();
        View.ScrollBar = scrollbar;
        Fill(20, ScrollSelectLoopType.None, 0);
        Assert.NotNull(bar.GetComponent<ScrollSelectViewScrollBarInputProxy>());

        View.RelayoutAllCells(true);
        Assert.Null(View.ScrollBar);
        Assert.False(bar.ActiveSelf);
        View.RelayoutAllCells(false);

        Assert.Same(scrollbar, View.ScrollBar);
        Assert.True(bar.ActiveSelf);
    }

    [Fact]
    public void ATapOnANeighbourBringsItToTheSelectedPlaceAndATapOnTheRestingSelectionDoesNothing()
    {
        Fill(20, ScrollSelectLoopType.None, 5);

        Tap(Middle);
        Hold(Middle, 20);
        Assert.Empty(Log);

        Tap(Neighbour(1));
        Host.RunUntil(() => Log.Contains(("adjusted", 6)), 60, "the tap's snap");
        Assert.Equal([("deselect", 5), ("select", 6), ("adjusted", 6)], Selections);
        AssertNear(Middle, SelectedCellCentre());

        Log.Clear();
        Tap(Neighbour(-2));
        Host.RunUntil(() => Log.Contains(("adjusted", 4)), 60, "the second tap's snap");
        Assert.Equal([("deselect", 6), ("select", 5), ("deselect", 5), ("select", 4), ("adjusted", 4)], Selections);
    }

    [Fact]
    public void DisablingDuringAMoveEndsItAtItsTargetWithItsEvents()
    {
        Fill(10, ScrollSelectLoopType.Loop, 1);
        View.MoveByIndex(8, 1f);
        Frame(100);
        Frame(100);
        Assert.True(View.Transition!.IsWorkingAdjust);
        Log.Clear();

        PickerObject.SetActive(false);

        Assert.Equal(8, View.SelectedCellIndex);
        Assert.Equal(3, Selections.Count);
        Assert.Equal("deselect", Selections[0].Kind);
        Assert.NotEqual(8, Selections[0].Index);
        Assert.Equal([("select", 8), ("adjusted", 8)], Selections.Skip(1));
        PickerObject.SetActive(true);
        Log.Clear();
        for (var i = 0; i < 20; i++)
        {
            Frame(100);
        }

        Assert.Empty(Log);
        AssertNear(Middle, SelectedCellCentre());
    }

    [Fact]
    public void ClearedCellsNeverReachTheSelectionEventsOfTheNextFill()
    {
        Fill(20, ScrollSelectLoopType.None, 5);

        View.ClearAllCells();
        Frame();
        View.FillCells(Template);
        View.JumpByIndex(7);

        Assert.Equal([("select", 5), ("deselect", 5), ("select", 7), ("adjusted", 7)], Selections);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
