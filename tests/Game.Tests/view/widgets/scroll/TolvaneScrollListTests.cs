/*
 * Runs a vertical game list with real cells and checks which rows are bound, clicked and refreshed
 * as it scrolls, changes its data or swaps its template. Bind shows the list, sets the template,
 * creates the row adaptors and binds them. Screen handlers and TestCell write into one shared log,
 * so the order of its entries tells who reacted first. Binding writes to that log as well, so
 * tests clear it before the step they measure.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Game.Tests.UiKit.Lists;
using Sulvex.Components;
using Tolvane.View.Common.Scroll;

namespace Game.Tests.View.Widgets.Scroll;

/// <summary>
/// A game list over the 1000-long list fixture (cells of 100, eleven of them) whose cells take rows through adaptors;
/// the screen's handlers and the cells' reactions are logged in order.
/// </summary>
public sealed class TolvaneScrollListTests : ListTest<ListViewVertical, ScrollRect>
{
    /// <summary>
    /// Where drags begin; a drag of 250 upwards from here scrolls the content by 250.
    /// </summary>
    private static readonly Vector2 Middle = new(200, 500);

    private readonly TolvaneScrollList _list;
    private readonly List<string> _log;
    /// <summary>
    /// The adaptors of the last Bind, kept so that tests can raise events on a row directly or bind
    /// the same rows again.
    /// </summary>
    private List<CellAdaptor<string>> _rows = [];

    public TolvaneScrollListTests()
    {
        View.CellSize = 100;
        _list = ListObject.AddComponent<TolvaneScrollList>();
        // The log sits on the list object because the cells are made from a template and can find
        // it only by searching their parents.
        _log = ListObject.AddComponent<TestLog>().Entries;
        Template.AddComponent<Image>();
        Template.AddComponent<TestCell>();
    }

    [Fact]
    public void HandlersFireOnlyForTheRowsCellsShowAndTheScreensRunsFirst()
    {
        Bind(100);
        Drag(Middle, new Vector2(0, 250));
        _log.Clear();

        foreach (var row in _rows)
        {
            row.InvokeClickEvent();
        }

        var shown = ShownRows();
        // At an offset of 250 the view covers 250 to 1250: row 2 spans 200 to 300 and row 12 spans
        // 1200 to 1300, which makes eleven rows.
        Assert.Equal(Enumerable.Range(2, 11), shown);
        Assert.Equal(shown.SelectMany(row => new[] { $"screen click {row}", $"cell click {row}" }), _log);

        _log.Clear();
        // Row 0 is out of view by now, so its change must not reach even the screen's refresh
        // handler.
        _rows[0].UpdateValueObject("changed off screen");
        _rows[5].UpdateValueObject("changed");
        // The centre of row 7 lies 750 below the top of the content. The view's top is at 1100 and
        // the scroll is 250, so the tap goes to 1100 - 750 + 250 = 600.
        Tap(new Vector2(200, 1100 - 50 - 700 + 250));
        Assert.Equal(["screen refresh 5", "cell refresh 5", "screen click 7", "cell click 7"], _log);
    }

    [Fact]
    public void RefreshAllCellsKeepsTheRowsInViewAndRebindsThem()
    {
        Bind(100);
        Drag(Middle, new Vector2(0, 250));
        var before = ShownRows();

        _list.RefreshAllCells();
        Frame();

        Assert.Equal(250, View.ScrollPosition.Y, 3);
        Assert.Equal(before, ShownRows());
        // Inactive cells are left out because they show no row; the others must hold the adaptor
        // that matches their index.
        Assert.All(View.Model.ManagedCells.Where(cell => cell.RectTransform.SceneObject.ActiveSelf), cell =>
            Assert.Equal(cell.Index, cell.RectTransform.SceneObject.GetComponent<TestCell>()!.Adaptor!.Index));
    }

    [Fact]
    public void TheSameTemplateKeepsItsPooledCellsAndAnotherDestroysThem()
    {
        Bind(100);
        var first = Cells();

        // Setting the template that is already in use must not count as a change, or the pooled
        // cells would be destroyed in the frame below.
        _list.CellPrefab = Template;
        _list.ClearAllCells(true);
        Frame();
        Assert.All(first, cell => Assert.False(cell.IsDestroyed));
        _list.BindAdaptors(_rows);
        // Compared as sets, since reused cells may come back in a different order.
        Assert.Equal(first.ToHashSet(), Cells().ToHashSet());

        var other = new SceneObject("Other");
        other.SetActive(false);
        other.AddComponent<RectTransform>();
        other.AddComponent<TestCell>();
        // This clear keeps the cells, as shown above, so their destruction below comes from the
        // change of template.
        _list.ClearAllCells(true);
        _list.CellPrefab = other;
        Frame();

        Assert.All(first, cell => Assert.True(cell.IsDestroyed));
        Assert.Same(other, _list.CellPrefab);
        _list.BindAdaptors(_rows);
        // The cells' names begin with the name of the template they were made from, which tells
        // the new ones from the old.
        Assert.All(Cells(), cell => Assert.StartsWith("Other", cell.Name, StringComparison.Ordinal));
    }

    // Rows 0 to 10 show at the top; a move rebinds the cells of the rows it brings in and no other.
    [Theory]
    [InlineData(50f, new int[0])]
    [InlineData(99f, new int[0])]
    [InlineData(150f, new[] { 11 })]
    [InlineData(320f, new[] { 11, 12, 13 })]
    [InlineData(1000f, new[] { 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 })]
    public void AMoveRebindsOnlyTheRowsItBringsInAndAStillFrameNone(float down, int[] bound)
    {
        Bind(100);
        _log.Clear();

        // Moving the content directly gives exact offsets. At 99 row 0 still shows its last unit,
        // so nothing is bound; at 150 the view ends at 1150 and row 11 comes in. At 1000 row 20
        // starts right on the lower edge and is bound too.
        Content.AnchoredPosition = new Vector2(0, down);
        Frame();
        Assert.All(_log, entry => Assert.StartsWith("bind ", entry, StringComparison.Ordinal));
        // The number starts after the five characters of "bind ". Sorting leaves the order of
        // binding open.
        Assert.Equal(bound, _log.Select(entry => int.Parse(entry.AsSpan(5), CultureInfo.InvariantCulture)).Order());

        _log.Clear();
        Frame();
        Assert.Empty(_log);
    }

    [Fact]
    public void ADataChangeRedrawsOnlyItsShownRowWithoutARebind()
    {
        Bind(100);
        _log.Clear();

        _rows[4].UpdateValueObject("changed");
        _rows[40].UpdateValueObject("changed off screen");
        Frame();

        // No "bind 4" appears, so the value change went through the refresh event alone, and row
        // 40 wrote nothing because no cell shows it.
        Assert.Equal(["screen refresh 4", "cell refresh 4"], _log);
    }

    [Fact]
    public void CellsMadeAfterAPoolResetTakeTheirRowsHandlers()
    {
        Bind(100);
        var first = Cells();

        // Unlike a clear with true, this one destroys the cells, so the same adaptors must connect
        // to new ones.
        _list.ClearAllCells(false);
        _list.BindAdaptors(_rows);
        Frame();
        // Drops the entries of the new binding, leaving the click and the refresh to be compared.
        _log.Clear();
        _rows[3].InvokeClickEvent();
        _rows[3].UpdateValueObject("changed");

        Assert.All(first, cell => Assert.True(cell.IsDestroyed));
        Assert.DoesNotContain(Cells(), first.Contains);
        Assert.Equal(["screen click 3", "cell click 3", "screen refresh 3", "cell refresh 3"], _log);
    }

    [Fact]
    public void AnEmptyBindShowsNoCells()
    {
        Bind(0);

        Assert.Equal(0, View.VirtualCellCount);
        Assert.Empty(ShownRows());
    }

    /// <summary>
    /// Leaves the list bound and one frame drawn. The template is set before the rows are bound,
    /// since cells are made from it.
    /// </summary>
    private void Bind(int count)
    {
        Show();
        _list.CellPrefab = Template;
        _rows = CellAdaptor<string>.CreateAdaptorList(
            Enumerable.Range(0, count).Select(i => "row " + i),
            onClick: row => _log.Add($"screen click {row.Index}"),
            onRefresh: row => _log.Add($"screen refresh {row.Index}"));
        _list.BindAdaptors(_rows);
        Frame();
    }

    private List<SceneObject> Cells() => [.. View.Model.ManagedCells.Select(cell => cell.RectTransform.SceneObject)];

    /// <summary>
    /// The active cells alone, because managed cells may also be idle ones; sorted, as the cells'
    /// own order need not follow the rows.
    /// </summary>
    private List<int> ShownRows() =>
        [.. View.Model.ManagedCells.Where(cell => cell.RectTransform.SceneObject.ActiveSelf).Select(cell => cell.Index).Order()];

    /// <summary>The log the list's cells write into.</summary>
    private sealed class TestLog : Component
    {
        public List<string> Entries { get; } = [];
    }

    /// <summary>A cell that takes its row's events while it shows the row and reacts after the screen; a tap clicks its row.</summary>
    private sealed class TestCell : Component, ICell, IClickEvent, IRefreshEvent, IPointerClickHandler
    {
        public CellAdaptor<string>? Adaptor { get; private set; }

        private List<string> Log => SceneObject.GetComponentInParent<TestLog>()!.Entries;

        public void RebindAdaptor(IAdaptor adaptor)
        {
            // The old row is switched off first, or its events would still reach a cell that now
            // shows another row. The order also matters when the same row is bound again: off and
            // then on leaves it enabled.
            Adaptor?.SetCellEventEnabled(false);
            Adaptor = (CellAdaptor<string>)adaptor;
            Adaptor.SetCellEventEnabled(true);
        }

        public void OnUpdateCell() => Log.Add($"bind {Adaptor!.Index}");

        public void OnClickCell() => Log.Add($"cell click {Adaptor!.Index}");

        public void OnRefreshCell() => Log.Add($"cell refresh {Adaptor!.Index}");

        /// <summary>
        /// The tap goes through the row instead of calling OnClickCell, so the screen's handler
        /// runs before the cell's. A cell without a row ignores it.
        /// </summary>
        public void OnPointerClick(PointerEventData eventData) => Adaptor?.InvokeClickEvent();
    }
}
