using Engine;
using Engine.UI;
using Game.Tests.UiKit;
using Sulvex;
using Sulvex.Components;
using Sulvex.Delegatable;
using Tolvane.Extends;

namespace Game.Tests.View.Widgets.Lists;

/// <summary>One cell bound through the binder of lists that repeat their items, with its announcements logged.</summary>
public sealed class RepeatedCellBinderTests : UiKitTest
{
    private readonly RepeatedCellBinder _binder = new();
    private readonly DelegatableList _delegates = new();
    private readonly List<(SceneObject Cell, int Item)> _announced = [];
    private readonly List<int> _placed = [];
    private readonly IndexedRectTransform _cell;

    public RepeatedCellBinderTests()
    {
        _delegates.Add(new VirtualCollectionView<IListLayout>.VirtualCollectionUpdateDelegate((cell, item) => _announced.Add((cell, item))));
        var cellObject = new SceneObject("Cell", Canvas);
        _cell = new IndexedRectTransform(-1, cellObject.AddComponent<RectTransform>());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 0)]
    [InlineData(13, 3)]
    public void ARowInsideTheRowsIsShownPlacedAndAnnouncedWithItsItem(int row, int item)
    {
        _cell.RectTransform.SceneObject.SetActive(false);

        Bind(row);

        Assert.True(_cell.RectTransform.SceneObject.ActiveSelf);
        Assert.Equal([row], _placed);
        Assert.Equal([(_cell.RectTransform.SceneObject, item)], _announced);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(21)]
    public void ARowPastTheRowsIsPlacedButHiddenAndNotAnnounced(int row)
    {
        Bind(row);

        Assert.False(_cell.RectTransform.SceneObject.ActiveSelf);
        Assert.Equal(row, _cell.Index);
        Assert.Equal([row], _placed);
        Assert.Empty(_announced);
    }

    [Fact]
    public void ACellBoundAgainToItsRowIsAnnouncedAgain()
    {
        Bind(7);
        Bind(7);

        Assert.Equal([2, 2], _announced.Select(entry => entry.Item));
    }

    /// <summary>Once each item was announced, announcing again allocates nothing, to a typed handler or to a component's stored method alike.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnnouncingAgainAllocatesNothing(bool typed)
    {
        var delegates = new DelegatableList();
        var counter = new SceneObject("Counter", Canvas).AddComponent<CellCounter>();
        if (typed)
            delegates.Add(new VirtualCollectionView<IListLayout>.VirtualCollectionUpdateDelegate((cell, item) => counter.OnUpdateCell(cell, item)));
        else
            delegates.Add(counter, nameof(CellCounter.OnUpdateCell), null, 0);
        Action<IndexedRectTransform> place = static _ => { };
        void Round()
        {
            for (var row = 0; row < 20; row++)
                _binder.Bind(_cell, row, 20, 5, delegates, place);
        }

        Round();
        var allocated = global::Tests.Shared.Allocations.Quietest(Round);

        // One round and five measured ones, each of twenty rows over the items 0 to 4.
        Assert.Equal((0L, 6 * 20, 6 * 40), (allocated, counter.Count, counter.Sum));
    }

    // Twenty rows repeating five items; the placement sees the row already taken.
    private void Bind(int row) => _binder.Bind(_cell, row, 20, 5, _delegates, cell => _placed.Add(cell.Index));

    /// <summary>A handler that only counts what it was told.</summary>
    public sealed class CellCounter : Component
    {
        public int Count { get; private set; }

        public int Sum { get; private set; }

        public void OnUpdateCell(object? cell, int item)
        {
            Count++;
            Sum += item;
        }
    }
}
