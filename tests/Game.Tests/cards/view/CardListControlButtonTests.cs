/*
 * Assembles a canvas with a sort button, a filter button, an order icon and a sort text, then
 * checks what the view shows for a query and what it reports when a dialog closes. Tests that need
 * a query take it from Saved and pass it to Initialize, some with a callback that appends to the
 * shared list of reported queries. Closing is exercised twice: by giving OnCloseDialog a result
 * bag directly, and by tapping through a real dialog. Node positions matter for the taps, so the
 * constructor lays the buttons out side by side.
 */
using Tolvane.View.Common.CardList;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Cards.Filter;
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static Game.Tests.Cards.Filter.FilterDialogDriver;

namespace Game.Tests.Cards.View;

/// <summary>The sort and filter pair over the card list's saved query, on a screen canvas; its buttons are tapped through the event system.</summary>
public sealed class CardListControlButtonTests : FilterSorterMasterTest
{
    /// <summary>
    /// Put into the sort text before any query is shown, so a test can tell a text the view left
    /// alone from one it wrote.
    /// </summary>
    private const string Unchanged = "before";

    private readonly CardListControlButton _view;
    /// <summary>
    /// Collects the queries the view reports. xUnit makes a new instance for each case, so it
    /// starts empty.
    /// </summary>
    private readonly List<FilterSorterQuery> _closed = [];

    public CardListControlButtonTests()
        : base(FilterDialogDriver.Screen)
    {
        Prepare(Host);
        Open();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var node = new SceneObject("CardListControlButton", canvas);
        node.AddComponent<RectTransform>();
        _view = node.AddComponent<CardListControlButton>();
        // The buttons are 160 wide and centred at -100 and 100, so they span -180 to -20 and 20 to
        // 180; a tap on one cannot land on the other.
        _view.SortButton = Button(node, "SortButton", new Vector2(-100f, 0f));
        _view.FilterButton = Button(node, "FilterButton", new Vector2(100f, 0f));
        _view.SortOrderIcon = new SceneObject("SortOrderIcon", node);
        _view.SortOrderIcon.AddComponent<RectTransform>();
        _view.SortText = new SceneObject("SortText", node).AddComponent<Label>();
        _view.SortText.Text = Unchanged;
        // The mark lives on the filter button and only the view switches it.
        _view.FilterToggle = _view.FilterButton.SceneObject.AddComponent<SimpleToggle>();
        _view.FilterToggle.IsAutoUpdate = false;
        Host.StepFrame();
    }

    /// <summary>Order, whether the key is a named sort key, and the icon's vertical scale and sort text then shown.</summary>
    public static TheoryData<SortOrder, bool, float, bool> Views => new()
    {
        { SortOrder.Asc, true, 1f, true },
        { SortOrder.Desc, true, -1f, true },
        { SortOrder.Desc, false, -1f, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TheQueryFlipsTheIconForDescendingAndNamesOnlyANamedKey(SortOrder order, bool named, float scaleY, bool nameShown)
    {
        var query = Saved();
        query.Order = order;
        // Held before the sorter may be swapped below, because the expected text is read from its
        // name.
        var sorter = (SorterInfo)query.Sorter!;
        if (!named)
        {
            // Keeps the same condition but drops the name, so the view has nothing to write and
            // the text must stay "before".
            query.Sorter = new SorterInfoCondition(sorter.Condition);
        }

        _view.Initialize(FilterSorterScene.CardList, query, _closed.Add, null);

        Assert.Equal(new Vector3(1f, scaleY, 1f), _view.SortOrderIcon!.Transform.LocalScale);
        Assert.Equal(nameShown ? sorter.Name : Unchanged, _view.SortText!.Text);
        // Showing a query is not a report; the callback belongs to closing a dialog.
        Assert.Empty(_closed);
    }

    [Fact]
    public void TheFilterMarkIsOnOnlyWhileAFilterNarrowsTheList()
    {
        var query = Saved();
        _view.Initialize(FilterSorterScene.CardList, query, null, null);
        Assert.False(_view.FilterToggle!.IsOn);

        var rarity = query.Filters[FilterCondType.CardRarity];
        // Taking one rarity out of the query's own list is enough to narrow it, and the mark must
        // follow on the next UpdateView.
        rarity.RemoveAt(0);
        _view.UpdateView(query);

        Assert.True(_view.FilterToggle.IsOn);
    }

    /// <summary>The dialog's result bags: none, not to filter, to filter without a query, to filter with one.</summary>
    public static TheoryData<int, bool> Results => new()
    {
        { 0, false },
        { 1, false },
        { 2, false },
        { 3, true },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void OnlyAnAppliedQueryIsShownAndHandedOn(int result, bool handedOn)
    {
        _view.Initialize(FilterSorterScene.CardList, Saved(), _closed.Add, null);
        var applied = Saved();
        // The saved query shows descending, scale -1, so an ascending one makes the icon tell
        // whether the result was taken: 1 if applied, -1 if ignored.
        applied.Order = SortOrder.Asc;
        IMemory? bag = result switch
        {
            0 => null,
            1 => FilterSorterBags.No(),
            2 => With(new Memory(), FilterDialogItem.ShouldFilterParamKey, true),
            _ => FilterSorterBags.Yes(applied),
        };

        // Called directly with the bag, without opening a dialog, which allows the incomplete bag
        // of case 2: the flag says to filter but no query comes with it.
        _view.OnCloseDialog(bag);

        Assert.Equal(handedOn ? [applied] : [], _closed);
        Assert.Equal(handedOn ? 1f : -1f, _view.SortOrderIcon!.Transform.LocalScale.Y);
    }

    [Theory]
    [InlineData("SortButton", "Yes", 1)]
    [InlineData("FilterButton", "Yes", 1)]
    [InlineData("SortButton", "NoButton", 0)]
    public void EachButtonOpensItsDialogWhoseCloseReportsBack(string button, string answer, int reports)
    {
        _view.Initialize(FilterSorterScene.CardList, Saved(), _closed.Add, null);

        Tap(Host, _view.SceneObject.Children.Single(child => child.Name == button));
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Host.StepFrames(4);
        // The kind of dialog item shows which button was hit, since both buttons lead to a dialog
        // on top.
        Assert.Equal(button == "SortButton", dialog.ItemBase is SorterDialogItem);
        Tap(Host, dialog.SceneObject.GetComponentsInChildren<SimpleButton>().Single(each => each.SceneObject.Name == answer).SceneObject);
        // The count is read after the dialog has closed, because the report comes with the close
        // and not with the tap on the answer.
        Host.StepWhileClosing(dialog);

        Assert.Equal(reports, _closed.Count);
    }

    [Fact]
    public void TheButtonsHideOnRequest()
    {
        // Works without Initialize: hiding switches the button's own node and needs no query.
        _view.SetVisibleSortButton(false);
        _view.SetVisibleFilterButton(false);

        Assert.Equal((false, false), (_view.SortButton!.SceneObject.ActiveSelf, _view.FilterButton!.SceneObject.ActiveSelf));
    }

    private static FilterSorterQuery Saved() => FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardList);

    /// <summary>
    /// Returns the bag it was given, so that a switch arm can fill and yield it in one expression.
    /// </summary>
    private static Memory With<T>(Memory bag, string key, T value)
    {
        bag.Set(key, value);
        return bag;
    }

    /// <summary>
    /// Makes a child node with a rectangle, an image and the button component, centred at the given
    /// offset from the parent's anchor.
    /// </summary>
    private static SimpleButton Button(SceneObject parent, string name, Vector2 position)
    {
        var node = new SceneObject(name, parent);
        var rect = node.AddComponent<RectTransform>();
        (rect.SizeDelta, rect.AnchoredPosition) = (new Vector2(160f, 60f), position);
        node.AddComponent<Image>();
        return node.AddComponent<SimpleButton>();
    }
}
