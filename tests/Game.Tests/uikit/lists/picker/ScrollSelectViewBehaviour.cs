/*
 * Drives a whole picker with presses, moves and frames, and checks it through the events it raises
 * and the place of the selected cell on screen. The constructor builds the picker inactive and
 * hooks its events to Log; a test then calls Fill, which activates it, creates the cells, jumps to
 * a start item and empties Log, so that later entries come from the test's own actions. Subclasses
 * choose the view type and the axis, and Forward, Neighbour and ScrollValue hide the axis from the
 * tests.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using static Sulvex.Components.ScrollSelectViewBase;

namespace Game.Tests.UiKit.Lists.Picker;

/// <summary>
/// The picker's behaviour through real pointer sequences on the virtual clock, run on each axis: an 800x600 screen
/// with a picker <typeparamref name="TView"/> whose 500-long viewport is centred on (400, 300), cells of 100 (a ring
/// of eight, the selected one in slot 4 at the middle), an input proxy and a snap transition. "Forward" is the drag
/// that shows the next items.
/// </summary>
public abstract class ScrollSelectViewBehaviour<TView> : UiKitTest
    where TView : ScrollSelectViewBase, new()
{
    protected static readonly Vector2 Middle = new(400, 300);

    private readonly bool _vertical;

    protected ScrollSelectViewBehaviour(bool vertical)
    {
        _vertical = vertical;
        PickerObject = new SceneObject("Picker", Canvas);
        // Kept inactive until Fill, so the view is first enabled with its content, proxy,
        // transition and cell size in place.
        PickerObject.SetActive(false);
        var rect = PickerObject.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        rect.SizeDelta = vertical ? new Vector2(200, 500) : new Vector2(500, 200);
        // The pivot sits on the edge where the list begins, so the position is that edge: 150 +
        // 500 / 2 = 400 across, or 550 - 500 / 2 = 300 upwards.
        rect.AnchoredPosition = vertical ? new Vector2(400, 550) : new Vector2(150, 300);
        PickerObject.AddComponent<Image>();
        var content = new SceneObject("Content", PickerObject).AddComponent<RectTransform>();
        // Anchored to all four sides with no extra size, the content starts out as large as the
        // viewport.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = Vector2.One;
        content.Pivot = rect.Pivot;
        content.SizeDelta = Vector2.Zero;
        Scroll = PickerObject.AddComponent<ScrollRect>();
        Scroll.Content = content;
        View = PickerObject.AddComponent<TView>();
        View.InputProxy = PickerObject.AddComponent<ScrollSelectViewInputProxy>();
        View.Transition = PickerObject.AddComponent<ScrollSelectViewTransition>();
        View.CellSize = 100;
        View.AddUpdateEvent((cell, index) => Log.Add(("update", index)));
        View.AddSelectEvent((cell, index) => Log.Add(Alive(cell, "select", index)));
        View.AddDeselectEvent((cell, index) => Log.Add(Alive(cell, "deselect", index)));
        View.AddAdjustCompleteEvent((cell, index) => Log.Add(Alive(cell, "adjusted", index)));

        Template = new SceneObject("Cell");
        Template.SetActive(false);
        Template.AddComponent<RectTransform>();
    }

    /// <summary>
    /// Tests switch it off and on to disable the picker, and hang extra components such as a scroll
    /// bar on it.
    /// </summary>
    protected SceneObject PickerObject { get; }

    protected ScrollRect Scroll { get; }

    protected TView View { get; }

    protected SceneObject Template { get; }

    /// <summary>The picker's events in order: update, select, deselect and adjusted, each with its data index.</summary>
    protected List<(string Kind, int Index)> Log { get; } = [];

    /// <summary>A unit screen vector along which a drag shows the next items.</summary>
    protected Vector2 Forward => _vertical ? new Vector2(0, 1) : new Vector2(-1, 0);

    /// <summary>The screen centre of the cell <paramref name="slots"/> places after the selected one.</summary>
    protected Vector2 Neighbour(int slots) => Middle - (Forward * 100 * slots);

    /// <summary>How far the content has scrolled along the axis.</summary>
    protected float ScrollValue => _vertical ? View.ScrollPosition.Y : View.ScrollPosition.X;

    /// <summary>
    /// Binding events are left out because their number depends on how many cells change item,
    /// which would blur the order of selections.
    /// </summary>
    protected List<(string Kind, int Index)> Selections => [.. Log.Where(entry => entry.Kind != "update")];

    /// <summary>
    /// Positive distances go forward. The 20 units that start the drag do not scroll, so 149 from
    /// item 5 gives one step with -49 left over, and 150 gives two steps with 50 left over.
    /// </summary>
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
        // A negative delta means the cell has gone past the middle: item 6 began 100 short of it
        // and moved 149, so it sits 49 further along Forward.
        AssertNear(Middle - (Forward * delta), SelectedCellCentre());
        // With less than half a cell of movement no cell changes its slot, so not even a binding
        // is logged.
        if (selected == 5)
        {
            Assert.Empty(Log);
            return;
        }

        // One deselect, the re-bound cells (the items that entered the ring of eight), one select.
        var entered = Enumerable.Range(selected - 4, 8).Except(Enumerable.Range(1, 8)).Order();
        // Selection 5 shows items 1 to 8. Selection 7 shows 3 to 10, so 9 and 10 must be bound
        // between the two selection events; their own order is left open by the sort.
        Assert.Equal(("deselect", 5), Log[0]);
        Assert.Equal(entered.Select(index => ("update", index)), Log.Skip(1).SkipLast(1).OrderBy(entry => entry.Index));
        Assert.Equal(("select", selected), Log[^1]);
    }

    /// <summary>
    /// Stepping three back from item 1 passes 0 and 9 and ends on 8.
    /// </summary>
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

    /// <summary>
    /// Going back from 1 to 8 takes three steps, against seven forward. Each item passed gets its
    /// own select and deselect, but only the target gets "adjusted".
    /// </summary>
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
        // The validator turns invalid while the move runs and must be valid again at its end, or
        // the picker would stay deaf to touches.
        Assert.False(validator.IsValid);
        Host.RunUntil(() => Log.Contains(("adjusted", 8)), 60, "the move's end");
        Assert.True(validator.IsValid);

        Log.Clear();
        View.MoveByIndex(2, 0f);
        // No frame runs between the call and this check, so a move of no time finishes inside the
        // call, and it goes from 8 to 2 without selecting the items between.
        Assert.Equal([("deselect", 8), ("select", 2), ("adjusted", 2)], Selections);
        Log.Clear();
        View.MoveByIndex(2, 0.5f);
        // Item 2 is already selected, so there is nothing to deselect or select, yet a caller
        // waiting for the end still gets its event.
        Assert.Equal([("adjusted", 2)], Selections);
        Assert.True(validator.IsValid);
        AssertNear(Middle, SelectedCellCentre());
    }

    [Fact]
    public void ASlowReleaseSnapsTheSelectedCellToItsPlaceInAFifthOfASecond()
    {
        Fill(20, ScrollSelectLoopType.None, 5);
        // Thirteen moves of 10 scroll 130 on from 500, which gives 630 and selects item 6 with 30
        // still to correct.
        var at = DragForward(10, 13);
        Hold(at, 12);
        // Holding still lets the speed fall until its scaled value is under one cell, the slow
        // case in which the release itself starts the snap. It must still be above zero, so the
        // test covers a moving release.
        Assert.InRange(MathF.Abs(View.Velocity) * DefaultVelocityToAdjustCoefficient, 0.001f, View.CellSize);
        Assert.Equal(630, ScrollValue, 3);

        Up(at);
        // The drag has already logged the change from 5 to 6, so it is cleared to leave only what
        // the snap raises.
        Log.Clear();
        // Four frames of 40 ms make 160 ms, short of the 200 ms snap, so the content must be
        // strictly between 630 and 600. Two more frames reach 240 ms and must have ended it.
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
        // This is the opposite of the slow release: the scaled speed exceeds a cell, so the list
        // runs on and no snap may be working yet. The message tells a weak test drag from a real
        // failure.
        Assert.True(MathF.Abs(View.Velocity) * DefaultVelocityToAdjustCoefficient > View.CellSize, $"the fling is too slow: {View.Velocity}");
        Assert.False(View.Transition!.IsWorkingAdjust);
        Log.Clear();
        Host.RunUntil(() => Log.Exists(entry => entry.Kind == "adjusted"), 300, "the fling's snap");

        // Log was cleared after the release, so these selections come from the fling and not from
        // the drag.
        Assert.True(Selections.Count(entry => entry.Kind == "select") >= 3, $"the fling stopped early: {string.Join(", ", Selections)}");
        Assert.Equal(("adjusted", View.SelectedCellIndex), Selections[^1]);
        Assert.Equal(0f, View.Velocity);
        AssertNear(Middle, SelectedCellCentre());
    }

    [Fact]
    public void AFastFlingWithTwoEndsSnapsAsSoonAsItSelectsTheLastItem()
    {
        Fill(20, ScrollSelectLoopType.None, 8);
        // Five moves of 80 scroll four cells, from item 8 to 12, which leaves seven items for the
        // fling to cross.
        var at = DragForward(80, 5);

        Up(at);
        Assert.True(MathF.Abs(View.Velocity) * DefaultVelocityToAdjustCoefficient > View.CellSize, $"the fling is too slow: {View.Velocity}");
        Host.RunUntil(() => Log.Exists(entry => entry.Kind == "adjusted"), 300, "the fling's snap");

        // Select and "adjusted" must be neighbours at the end of the log: any change of selection
        // between reaching item 19 and resting there would come between them.
        Assert.Equal(("select", 19), Selections[^2]);
        Assert.Equal(("adjusted", 19), Selections[^1]);
        AssertNear(Middle, SelectedCellCentre());
    }

    [Fact]
    public void ADragEndingWithinThreeUnitsOfItsPressIsATapAtTheRelease()
    {
        // With a threshold of 1 the move of 2 units counts as a drag for the event system, so the
        // picker itself has to recognise it as a tap.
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
        // The test never adds this proxy to the bar, so the picker must have attached it.
        Assert.NotNull(bar.GetComponent<ScrollSelectViewScrollBarInputProxy>());

        View.RelayoutAllCells(true);
        // While looping the property reads null, but the picker has to remember the bar, since the
        // same object must come back below.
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
        // Twenty frames give a wrongly started snap time to show up in the log.
        Hold(Middle, 20);
        Assert.Empty(Log);

        Tap(Neighbour(1));
        Host.RunUntil(() => Log.Contains(("adjusted", 6)), 60, "the tap's snap");
        Assert.Equal([("deselect", 5), ("select", 6), ("adjusted", 6)], Selections);
        AssertNear(Middle, SelectedCellCentre());

        Log.Clear();
        // Two places before item 6 is item 4, and item 5 is selected on the way there.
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
        // Guards the test itself: 200 ms into a one second move, the move must still be running
        // when the picker is disabled.
        Assert.True(View.Transition!.IsWorkingAdjust);
        Log.Clear();

        PickerObject.SetActive(false);

        Assert.Equal(8, View.SelectedCellIndex);
        Assert.Equal(3, Selections.Count);
        Assert.Equal("deselect", Selections[0].Kind);
        // How far the move has come depends on its easing, so the item being left is only known
        // not to be the target.
        Assert.NotEqual(8, Selections[0].Index);
        Assert.Equal([("select", 8), ("adjusted", 8)], Selections.Skip(1));
        PickerObject.SetActive(true);
        Log.Clear();
        // Twenty frames of 100 ms outlast the one second move, so a move that survived the
        // disabling would log events or shift the cell.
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

        // The log starts with a select and no deselect before it, because the cell selected
        // earlier went with the clear. An event carrying a destroyed cell would have another kind
        // and fail the comparison.
        Assert.Equal([("select", 5), ("deselect", 5), ("select", 7), ("adjusted", 7)], Selections);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Cells are created only after the picker is active and has its loop type and count. The jump
    /// raises events of its own, so Log is cleared last, after a frame has let them arrive.
    /// </summary>
    protected void Fill(int count, ScrollSelectLoopType loop, int start)
    {
        View.LoopType = loop;
        View.VirtualCellCount = count;
        PickerObject.SetActive(true);
        View.FillCells(Template);
        View.RelayoutAllCells();
        View.JumpByIndex(start);
        Frame();
        Log.Clear();
    }

    /// <summary>Presses at the middle, passes the drag threshold and moves <paramref name="steps"/> times by <paramref name="step"/> along the axis.</summary>
    protected Vector2 DragForward(float step, int steps)
    {
        var direction = MathF.Sign(step) * Forward;
        var at = Middle;
        Down(at);
        at += direction * 20;
        Move(at);
        for (var i = 0; i < steps; i++)
        {
            at += Forward * step;
            Move(at);
        }

        return at;
    }

    /// <summary>The screen centre of the cell that shows the selected item.</summary>
    protected Vector2 SelectedCellCentre()
    {
        var cell = View.Model.SelectedCell ?? throw new InvalidOperationException("no selected cell");
        Span<Vector3> corners = stackalloc Vector3[4];
        cell.RectTransform.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their mean is the centre. It is compared with
        // pointer positions, which relies on world and screen units being equal on this canvas.
        var centre = (corners[0] + corners[2]) / 2;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>
    /// Changes the kind when the cell is already destroyed, so that comparisons with the plain kind
    /// fail and show the reason.
    /// </summary>
    private static (string, int) Alive(SceneObject cell, string kind, int index) => (cell.IsDestroyed ? kind + " of a destroyed cell" : kind, index);
}
