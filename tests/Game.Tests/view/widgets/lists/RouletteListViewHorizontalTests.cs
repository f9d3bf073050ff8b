/*
 * Spins a horizontal strip whose few items repeat over many rows, and checks how it stops, how it
 * reports each cell's closeness to the centre and which cells it binds again. Build has to come
 * before Play, and Run then steps frames until a condition holds or a limit is reached. A row's
 * item is its index modulo the item count. The constructor's callbacks record each cell's current
 * item and count the changes and stops that the tests read.
 */
using Engine;
using Engine.UI;
using Game.Tests.UiKit.Lists;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Lists;

/// <summary>A roulette strip of cells 250 wide on the 1000-wide horizontal list fixture: five cells are kept alive.</summary>
public sealed class RouletteListViewHorizontalTests : ListTest<RouletteListViewHorizontal, ScrollRect>
{
    private const float Cell = 250;

    /// <summary>
    /// The item last bound to each cell object. Cells are reused for new rows, so a later binding
    /// overwrites the earlier one.
    /// </summary>
    private readonly Dictionary<SceneObject, int> _items = [];
    private int _changes;
    private int _stops;

    public RouletteListViewHorizontalTests()
        : base(vertical: false)
    {
        View.CellSize = Cell;
        View.AddUpdateEvent((cell, index) => _items[cell] = index);
        View.OnChangeSelectedCellDelegates.Add(() => _changes++);
        View.OnStopCellDelegates.Add(() => _stops++);
    }

    /// <summary>
    /// Two items need 3 x 2 = 6 rows but 4 x 5 kept cells ask for 20, so 20 wins; for ten items 3 x
    /// 10 = 30 is the larger. No items give no rows.
    /// </summary>
    [Theory]
    [InlineData(2, 20)]
    [InlineData(10, 30)]
    [InlineData(0, 0)]
    public void TheItemsRepeatAtLeastThreeTimesAndFourTimesTheKeptCells(int items, int rows)
    {
        Show();
        Assert.Equal(5, View.Model.VisibleCellCount(true));

        View.VirtualCellCount = items;

        Assert.Equal(rows, View.Model.VirtualCellCount);
    }

    /// <summary>
    /// The last case asks for 12 items to pass on a strip of 10, so it has to go round more than
    /// once before item 4 may stop in the centre.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(7, 3)]
    [InlineData(4, 12)]
    public void AStopLetsAtLeastTheAskedItemsPassAndEndsWithTheItemCentred(int item, int minimum)
    {
        Build(10);
        View.Play(1500);
        Run(40);
        // Items that passed during the free spin must not count towards the minimum.
        _changes = 0;

        View.Stop(item, minimum);
        var frames = Run(2000, () => _stops > 0);

        Assert.True(frames < 2000, "the strip never stopped");
        Assert.Equal(1, _stops);
        Assert.True(_changes >= minimum, $"only {_changes} items passed");
        Assert.Equal(item, CentredItem());
        // Ten further frames show that the stop is announced once and not on each frame at rest.
        Run(10);
        Assert.Equal(1, _stops);
        Assert.False(View.IsPlaying);
    }

    [Fact]
    public void TheCentredCellIsAnnouncedAsFullyCloseAndAHalfViewportAwayAsZero()
    {
        var closeness = new Dictionary<SceneObject, float>();
        View.OnUpdateTransformCellDelegates.Add(new ClosenessDelegate((cell, value) => closeness[cell] = value));
        Build(10);
        View.Play(300);
        Run(5);
        View.Stop(3, 1);
        Run(2000, () => _stops > 0);
        Frame();

        var x = Content.AnchoredPosition.X;
        foreach (var cell in View.Model.ManagedCells)
        {
            // The cell's position in the content plus the content's offset is its place in the
            // viewport, whose centre is at 500.
            var distance = MathF.Abs(cell.RectTransform.AnchoredPosition.X + x - 500);
            // A cell 250 from the centre has a closeness of 1 - 500 / 1000 = 0.5; from 500 on the
            // clamp holds it at 0.
            Assert.Equal(Math.Clamp(1 - (2 * distance / 1000), 0, 1), closeness[cell.RectTransform.SceneObject], 3);
        }

        Assert.Contains(closeness.Values, value => value > 0.999f);
    }

    [Theory]
    [InlineData(1500)]
    [InlineData(600)]
    public void AsTheStripTurnsOnlyCellsTakingANewRowAreBoundAgainAndEveryCellIsPlaced(float speed)
    {
        var bound = new List<SceneObject>();
        var placed = new List<SceneObject>();
        View.AddUpdateEvent((cell, _) => bound.Add(cell));
        View.OnUpdateTransformCellDelegates.Add(new ClosenessDelegate((cell, _) => placed.Add(cell)));
        Build(10);
        View.Play(speed);
        var rebound = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            // The rows are copied before the frame because the same cell objects get new indexes
            // during it.
            var rows = View.Model.ManagedCells.ToDictionary(cell => cell.RectTransform.SceneObject, cell => cell.Index);
            bound.Clear();
            placed.Clear();

            Frame();

            var moved = View.Model.ManagedCells.Where(cell => rows[cell.RectTransform.SceneObject] != cell.Index);
            // Compared as sets, so the order of binding does not matter. In a frame where no cell
            // changes its row, both are empty.
            Assert.Equal(moved.Select(cell => cell.RectTransform.SceneObject).ToHashSet(), bound.ToHashSet());
            Assert.Equal(View.Model.ManagedCells.Select(cell => cell.RectTransform.SceneObject).ToHashSet(), placed.ToHashSet());
            Assert.All(View.Model.ManagedCells, cell => Assert.Equal(cell.Index % 10, _items[cell.RectTransform.SceneObject]));
            rebound += bound.Count;
        }

        // Without a single new row the comparisons above would have matched only empty sets.
        Assert.True(rebound > 0, "no cell ever took a new row");
        bound.Clear();
        // A refresh binds all the kept cells again, even though none of them has changed its row.
        View.RefreshAllCells(Template, false);
        Assert.Equal(View.Model.ManagedCells.Count, bound.Count);
    }

    private void Build(int items)
    {
        Show();
        View.VirtualCellCount = items;
        View.RefreshAllCells(Template, false);
        Frame();
    }

    /// <summary>
    /// Returns the number of frames run. The condition is tested before each frame, so one that
    /// already holds gives 0, and reaching the limit gives the limit itself.
    /// </summary>
    private int Run(int frames, Func<bool>? until = null)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (until?.Invoke() == true)
            {
                return frame;
            }

            Frame();
        }

        return frames;
    }

    // The item whose cell's pivot is on the viewport's centre line.
    private int CentredItem()
    {
        Frame();
        var x = Content.AnchoredPosition.X;
        // Single throws unless exactly one cell lies within half a unit of the centre, so a strip
        // that stopped between two cells fails here.
        var centred = View.Model.ManagedCells.Single(cell => MathF.Abs(cell.RectTransform.AnchoredPosition.X + x - 500) < 0.5f);
        return _items[centred.RectTransform.SceneObject];
    }

    private sealed class ClosenessDelegate(Sulvex.Delegatable.EventDelegate<SceneObject, float>.Callback callback)
        : Sulvex.Delegatable.EventDelegate<SceneObject, float>(callback);
}
