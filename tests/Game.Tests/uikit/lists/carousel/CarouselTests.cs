/*
 * Tests a paging carousel by its order of cells, its current index, its content's position and the
 * events it raises. The constructor prepares an inactive carousel; each test then calls Build once
 * to choose the loop type and axis, activate it and add numbered cells. Index changes and finished
 * transitions are recorded in two fields that the assertions read, and tests clear the changes
 * after Build because building already reports index 0. Moves are started by calls, pointer input
 * or elapsed time and then stepped frame by frame to their end.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;
using static Sulvex.Components.Carousel;

namespace Game.Tests.UiKit.Lists.Carousels;

/// <summary>
/// A 400x200 carousel centred on (400, 300) whose grid lays cells of 200x200 in one row: the interval is 200 and the
/// middle cell fills the middle half. Drags, presses and the clock go through the engine.
/// </summary>
public sealed class CarouselTests : UiKitTest
{
    private const float Interval = 200;
    private static readonly Vector2 Middle = new(400, 300);

    private readonly SceneObject _carouselObject;
    private readonly RectTransform _content;
    private readonly Carousel _carousel;
    private readonly GridLayoutGroup _grid;
    private readonly List<int> _changes = [];
    /// <summary>
    /// Counts finished transitions. SettleTransition waits for it to rise, so a test can tell a
    /// completed move from a swallowed one.
    /// </summary>
    private int _completions;

    public CarouselTests()
    {
        // Created inactive so that Build can set the axis and loop type, and a test its bullets or
        // transition, before the carousel becomes active.
        _carouselObject = Rect(Canvas, "Carousel", new Vector2(200, 200), new Vector2(400, 200), active: false);
        _carouselObject.AddComponent<Image>();
        var contentObject = new SceneObject("Content", _carouselObject);
        _content = contentObject.AddComponent<RectTransform>();
        // Anchors at both corners with no extra size make the content as large as the carousel, so
        // a position of zero means centred.
        _content.AnchorMin = Vector2.Zero;
        _content.AnchorMax = Vector2.One;
        _content.SizeDelta = Vector2.Zero;
        _grid = contentObject.AddComponent<GridLayoutGroup>();
        _grid.CellSize = new Vector2(Interval, Interval);
        _grid.ConstraintCount = 1;
        _grid.ChildAlignment = TextAnchor.MiddleCenter;
        _carousel = _carouselObject.AddComponent<Carousel>();
        _carousel.CellLayoutGroup = _grid;
        _carousel.AddChangeIndexEvent(_changes.Add);
        _carousel.AddCompleteTransitionEvent(() => _completions++);
    }

    [Fact]
    public void FiveLoopingCellsRestWithIndexZeroInTheMiddleAndTheLastTwoBeforeIt()
    {
        Build(5, CarouselLoopType.Loop);

        // Five cells of 200 are centred as a row, so the third place is the middle. Cell 0 stands
        // there and the content needs no offset.
        Assert.Equal(["3", "4", "0", "1", "2"], Order());
        Assert.Equal(0, _carousel.CurrentIndex);
        Assert.Equal([0], _changes);
        Assert.Equal(0, _content.LocalPosition.X, 3);
    }

    /// <summary>
    /// Half a cell is 100. A drag of 0.6 * 200 = 120 passes it and selects index 1, while 0.4 * 200
    /// = 80 falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(Axis.Horizontal, CarouselLoopType.Loop, 0.6f, 1)]
    [InlineData(Axis.Horizontal, CarouselLoopType.Loop, 0.4f, 0)]
    [InlineData(Axis.Horizontal, CarouselLoopType.None, 0.6f, 1)]
    [InlineData(Axis.Horizontal, CarouselLoopType.None, 0.4f, 0)]
    [InlineData(Axis.Vertical, CarouselLoopType.Loop, 0.6f, 1)]
    [InlineData(Axis.Vertical, CarouselLoopType.None, 0.6f, 1)]
    [InlineData(Axis.Vertical, CarouselLoopType.None, 0.4f, 0)]
    public void ADragPastHalfACellChangesTheIndexAndTheReleaseSettlesOnIt(Axis axis, CarouselLoopType loop, float intervals, int settled)
    {
        Build(5, loop, axis);
        // Drops the 0 reported while building, so that only the drag's own change is compared
        // below.
        _changes.Clear();

        var at = DragForward(intervals * Interval, axis);
        // The index changes during the drag, before the release. The release then only settles the
        // position, which is why a single change is expected in the end.
        Assert.Equal(settled, _carousel.CurrentIndex);
        Up(at);
        SettleTransition();

        Assert.Equal(settled, _carousel.CurrentIndex);
        Assert.Equal(settled == 0 ? [] : [settled], _changes);
        // A loop rests every index at the base; two ends rest index i 2 − i intervals before the centre.
        var rest = loop == CarouselLoopType.Loop ? 0 : (2 - settled) * Interval;
        // Cells run to the right but downwards, so the sign flips. Without a loop, index 0 rests
        // at X = 400 on a horizontal carousel and at Y = -400 on a vertical one.
        if (axis == Axis.Horizontal)
        {
            Assert.Equal(rest, _content.LocalPosition.X, 2);
        }
        else
        {
            Assert.Equal(-rest, _content.LocalPosition.Y, 2);
        }
    }

    /// <summary>
    /// From 0 to 4 among five cells is one step back. From 0 to 2 among four cells is two steps
    /// either way, and the tie goes forward.
    /// </summary>
    [Theory]
    [InlineData(5, 4, new[] { 0, 4 })]
    [InlineData(4, 2, new[] { 0, 1, 2 })]
    [InlineData(5, 2, new[] { 0, 1, 2 })]
    public void AnAnimatedMoveOnALoopTakesTheShortWayRound(int cells, int target, int[] shown)
    {
        Build(cells, CarouselLoopType.Loop);
        _changes.Clear();
        // The shown index counts cells passed, unwrapped; wrapped it names the cell in the middle.
        int Shown() => ((_carousel.ShowIndex % cells) + cells) % cells;
        // The start is recorded first and a cell is then added only when it differs from the last,
        // so the list is the path taken. An unwrapped index of -1 with five cells reads as (-1 +
        // 5) % 5 = 4.
        var seen = new List<int> { Shown() };

        _carousel.ShowCellAt(target, true);
        // The target is reported as soon as the move is requested, before any frame has run.
        Assert.Equal([target], _changes);
        for (var frame = 0; frame < 20; frame++)
        {
            Frame();
            if (seen[^1] != Shown())
            {
                seen.Add(Shown());
            }
        }

        Assert.Equal(shown, seen);
        Assert.Equal(1, _completions);
        Assert.Equal(target, _carousel.CurrentIndex);
    }

    [Fact]
    public void FourCellsRestHalfAnIntervalOffTheCentreWithTheLastBeforeIndexZero()
    {
        Build(4, CarouselLoopType.Loop);

        Assert.Equal(["3", "0", "1", "2"], Order());
        Assert.Equal(0, _carousel.CurrentIndex);
        // An even row has no middle cell: the four centres lie at -300, -100, 100 and 300. Cell 0
        // is second, at -100, so the content shifts by 100 to bring it to the centre.
        Assert.Equal(Interval / 2, _content.LocalPosition.X, 3);
    }

    [Fact]
    public void ATapOnARestingCarouselRunsACentringOfNoDistanceToItsEnd()
    {
        Build(5, CarouselLoopType.Loop);
        _changes.Clear();

        Tap(Middle);
        SettleTransition();

        // The tap still starts a transition that completes, although nothing moves and the index
        // is not reported again.
        Assert.Equal(1, _completions);
        Assert.Empty(_changes);
        Assert.Equal(0, _content.LocalPosition.X, 3);
    }

    [Fact]
    public void AnInterruptingPressStopsAMoveAtTheCellItShows()
    {
        Build(5, CarouselLoopType.Loop);
        _carousel.ShowCellAt(2, true);
        Frame(16);
        Frame(120);
        // Read before the press, since the press ends the move. The index must then drop from the
        // requested target 2 to the cell that was showing.
        var shown = ((_carousel.ShowIndex % 5) + 5) % 5;

        Down(new Vector2(250, 300));

        Assert.False(_carousel.IsTransition);
        Assert.Equal(shown, _carousel.CurrentIndex);
        Assert.NotEqual(2, shown);
    }

    [Fact]
    public void TwoCellsFallBackToPagingWithoutLoopWithTheLoggedError()
    {
        Build(2, CarouselLoopType.Loop);

        Assert.Contains(Host.LogMessages, message => message.Text == "Can't to set 'LoopType.Loop' because not enough cell count!");
        Assert.Equal(CarouselLoopType.None, _carousel.LoopType);
        _carousel.ChangeNextCell();
        SettleTransition();
        Assert.Equal(1, _carousel.CurrentIndex);
        // Two centred cells lie at -100 and 100, so index 1 rests with the content at -100 and
        // index 0 at 100.
        Assert.Equal(-100, _content.LocalPosition.X, 2);
        // Moving on from the last cell returns to the first even though the loop type is now None.
        _carousel.ChangeNextCell();
        SettleTransition();
        Assert.Equal(0, _carousel.CurrentIndex);
        Assert.Equal(100, _content.LocalPosition.X, 2);
    }

    [Fact]
    public void AutoScrollStepsEveryFiveSecondsAndAPressHoldsIt()
    {
        Build(5, CarouselLoopType.Loop);
        _changes.Clear();

        // 4.75 seconds bring no step and the next quarter second reaches five. The later checks
        // leave half a second on either side of the expected step.
        Seconds(4.75);
        Assert.Empty(_changes);
        Seconds(0.25);
        Assert.Equal([1], _changes);
        Seconds(4.5);
        Assert.Equal([1], _changes);
        Seconds(1);
        Assert.Equal([1, 2], _changes);

        Down(Middle);
        Hold(Middle, 24, 250);
        Assert.Equal([1, 2], _changes);
        Up(Middle);
        // The wait runs anew from the release: there is no step after 4.5 seconds and one by 5.5,
        // so time spent pressing does not count.
        Seconds(4.5);
        Assert.Equal([1, 2], _changes);
        Seconds(1);
        Assert.Equal([1, 2, 3], _changes);
    }

    [Fact]
    public void BulletsLightOncePerIndexChange()
    {
        var row = Rect(Canvas, "Bullets", new Vector2(300, 100), new Vector2(200, 20));
        var controller = row.AddComponent<BulletControllerBase>();
        controller.ContentTransform = row.GetComponent<RectTransform>();
        var log = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // Each callback needs its own copy, because a captured loop variable is shared and
            // would read 5 in all of them by the time they run.
            var index = i;
            var bullet = new SceneObject("Bullet" + i);
            bullet.AddComponent<RectTransform>();
            bullet.AddComponent<TestBullet>().Reacted = reaction => log.Add(reaction + index);
            controller.AddBullet(bullet);
        }

        // Assigned before Build so that the first selection, of index 0, reaches the bullets too.
        _carousel.BulletController = controller;
        Build(5, CarouselLoopType.Loop);
        Assert.Equal(["select0"], log);

        _carousel.ChangeNextCell();
        SettleTransition();
        // Index 1 is already current, so showing it again must not light its bullet a second time.
        _carousel.ShowCellAt(1, false);
        Assert.Equal(["select0", "deselect0", "select1"], log);
    }

    [Fact]
    public void TheGameTransitionSwallowsOneMove()
    {
        var transition = _carouselObject.AddComponent<Products.Scripts.Components.Carousel.BasicCarouselTransition>();
        _carousel.TransitionBase = transition;
        Build(5, CarouselLoopType.Loop);
        transition.MoveContentBlockOnce = true;

        _carousel.ChangeNextCell();
        // Settle is used here because a swallowed move raises no completion, and SettleTransition
        // would wait for one in vain.
        Settle();
        Assert.False(transition.MoveContentBlockOnce);
        Assert.Equal(0, _completions);
        Assert.Equal(["3", "4", "0", "1", "2"], Order());

        // The swallowed move left cell 0 in the middle, so the next one runs from there to the new target, 2.
        _carousel.ChangeNextCell();
        SettleTransition();
        // The swallowed call had still advanced the index to 1, so this one leads to 2, and the
        // cells are reordered to put 2 in the middle.
        Assert.Equal(2, _carousel.CurrentIndex);
        Assert.Equal(["0", "1", "2", "3", "4"], Order());
    }

    [Fact]
    public void BulletsWithoutAContentLightNothingAndMissingArgumentsAreNamed()
    {
        // No ContentTransform is set, so Relayout and ChangeBulletAt must get by without one and
        // not throw.
        var controller = new SceneObject("Bullets").AddComponent<BulletControllerBase>();
        controller.Initialize(_carousel);

        controller.Relayout();
        controller.ChangeBulletAt(0);

        // The casts pick the overload, since a bare null would fit both the object and the
        // generator.
        Assert.Equal("obj", Assert.Throws<ArgumentNullException>(() => controller.AddBullet((SceneObject)null!)).ParamName);
        Assert.Equal("generator", Assert.Throws<ArgumentNullException>(() => controller.AddBullet((Func<SceneObject>)null!)).ParamName);
        Assert.Equal("bulletProvider", Assert.Throws<ArgumentNullException>(controller.AddBullet).ParamName);
    }

    /// <summary>
    /// The axis and loop type are set while the carousel is still inactive. Cells are named by
    /// index, which Order relies on, and Relayout comes after the last one so that it places the
    /// full set. The closing frame lets the layout take effect before a test reads positions.
    /// </summary>
    private void Build(int cells, CarouselLoopType loop, Axis axis = Axis.Horizontal)
    {
        _grid.StartAxis = axis;
        _grid.Constraint = axis == Axis.Horizontal ? GridConstraint.FixedRowCount : GridConstraint.FixedColumnCount;
        _carousel.LoopType = loop;
        _carouselObject.SetActive(true);
        for (var i = 0; i < cells; i++)
        {
            var cell = new SceneObject(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            cell.AddComponent<RectTransform>();
            Assert.True(_carousel.AddCell(cell));
        }

        _carousel.Relayout();
        Frame();
    }

    /// <summary>
    /// Call it after starting a move and before that move can finish: it remembers the present
    /// count and runs until one more completion arrives.
    /// </summary>
    private void SettleTransition()
    {
        var completions = _completions;
        Host.RunUntil(() => _completions > completions, 60, "the transition's end");
    }

    /// <summary>
    /// The order of the content's children is the order of the cells in the row, so a loop's
    /// rearranging shows up here.
    /// </summary>
    private string[] Order() => [.. _content.SceneObject.Children.Select(child => child.Name)];

    /// <summary>Presses at the middle and moves towards the next cells (left, or up) by <paramref name="distance"/> in all, past the drag threshold first.</summary>
    private Vector2 DragForward(float distance, Axis axis)
    {
        var forward = axis == Axis.Horizontal ? new Vector2(-1, 0) : new Vector2(0, 1);
        Down(Middle);
        Move(Middle + (forward * 20));
        // Measured from the middle and not from the first 20, so a distance of 120 ends at X =
        // 280. The point is returned so that the release happens where the drag stopped.
        var at = Middle + (forward * distance);
        Move(at);
        return at;
    }

    /// <summary>
    /// Advances the clock in frames of 250 ms, so 4.75 seconds take 19 frames. A time that is not a
    /// multiple of 0.25 is rounded up to the next frame.
    /// </summary>
    private void Seconds(double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds - 0.001; elapsed += 0.25)
        {
            Frame(250);
        }
    }

    /// <summary>
    /// Reports selection and deselection through a callback, so a test can log the order in which
    /// bullets light and go out. Without a callback it does nothing.
    /// </summary>
    private sealed class TestBullet : BulletBase
    {
        public Action<string>? Reacted { get; set; }

        public override void Initialize()
        {
        }

        public override void OnSelect() => Reacted?.Invoke("select");

        public override void OnDeselect() => Reacted?.Invoke("deselect");
    }
}
