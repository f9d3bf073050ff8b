using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common.CardList;

/// <summary>The sort and filter pair above a card list: the sort key's name and order arrow, and a mark while a filter narrows the list.</summary>
/// <remarks>Main thread only. Both dialogs report through the close callback; the sort-order callback is kept for the screens, never called here.</remarks>
public sealed class CardListControlButton : ViewBase
{
    private SimpleButton? _sortButton;
    private SimpleButton? _filterButton;
    private FilterSorterScene _scene;
    private Action<FilterSorterQuery>? _onCloseDialog;

    public SimpleButton? SortButton
    {
        get => _sortButton;
        set
        {
            _sortButton = value;
            value?.AddEvent(InputEventType.OnClick, OpenSorterDialog);
        }
    }

    /// <summary>The order arrow; it flips upside down for a descending order.</summary>
    public SceneObject? SortOrderIcon { get; set; }

    public Label? SortText { get; set; }

    public SimpleButton? FilterButton
    {
        get => _filterButton;
        set
        {
            _filterButton = value;
            value?.AddEvent(InputEventType.OnClick, OpenFilterDialog);
        }
    }

    /// <summary>Shown on while a filter narrows the list.</summary>
    public SimpleToggle? FilterToggle { get; set; }

    /// <summary>The screen's handler of a new sort order.</summary>
    public Action<FilterSorterQuery>? OnSortOrderChanged { get; private set; }

    /// <summary>Takes the scene and the handlers, and shows the query.</summary>
    public void Initialize(FilterSorterScene scene, FilterSorterQuery query, Action<FilterSorterQuery>? onCloseDialog, Action<FilterSorterQuery>? onSortOrderChanged)
    {
        _scene = scene;
        _onCloseDialog = onCloseDialog;
        OnSortOrderChanged = onSortOrderChanged;
        UpdateView(query);
    }

    /// <summary>Shows the query's order and sort key, and whether a filter of it narrows the list.</summary>
    public void UpdateView(FilterSorterQuery query)
    {
        FilterSorterControlView.ShowSorter(SortOrderIcon?.Transform, SortText, query);
        FilterToggle?.IsOn = FilterSorterDM.CheckFiltering(_scene, query);
    }

    public void SetVisibleFilterButton(bool visible) => _filterButton?.SceneObject.SetActive(visible);

    public void SetVisibleSortButton(bool visible) => _sortButton?.SceneObject.SetActive(visible);

    /// <summary>A dialog's result: an applied query is shown and handed to the close handler; a close without applying changes nothing.</summary>
    public void OnCloseDialog(IMemory? parameter)
    {
        if (FilterSorterControlView.AppliedQuery(parameter) is not { } query)
        {
            return;
        }

        UpdateView(query);
        _onCloseDialog?.Invoke(query);
    }

    private void OpenSorterDialog() => SorterDialogItem.OpenDialog(SorterDialogItem.CreateParameter(_scene), OnCloseDialog);

    private void OpenFilterDialog() => FilterDialogItem.OpenDialog(FilterDialogItem.CreateParameter(_scene), OnCloseDialog);
}
