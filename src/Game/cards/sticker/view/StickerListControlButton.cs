using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Sticker;

/// <summary>The sort and filter buttons over the sticker choice: the sort key's name, its order arrow, and a lit toggle while a filter narrows the list.</summary>
/// <remarks>Main thread only. Either dialog's applied query is shown and handed to the close handler.</remarks>
public sealed class StickerListControlButton : ViewBase
{
    private bool _isFiltering;
    private FilterSorterScene _scene;
    private FilterSorterQuery? _query;
    private Action<FilterSorterQuery>? _onCloseDialog;

    public SimpleButton? SortButton { get; set; }

    /// <summary>The order arrow; it flips upside down for a descending order.</summary>
    public RectTransform? SortOrderIcon { get; set; }

    public LocalizedText? SortText { get; set; }

    public SimpleButton? FilterButton { get; set; }

    public GameObjectToggle? FilterToggle { get; set; }

    /// <summary>Whether the shown query filters something; the toggle follows.</summary>
    public bool IsFiltering
    {
        get => _isFiltering;
        set
        {
            _isFiltering = value;
            FilterToggle?.IsOn = value;
        }
    }

    /// <summary>The query shown; none before <see cref="Initialize"/>.</summary>
    public FilterSorterQuery? Query => _query;

    /// <summary>Takes the list screen, its query and the close handler, and shows the query.</summary>
    public void Initialize(FilterSorterScene scene, FilterSorterQuery query, Action<FilterSorterQuery>? onCloseDialog)
    {
        _scene = scene;
        _onCloseDialog = onCloseDialog;
        UpdateView(query);
    }

    /// <summary>Shows the query's order and sort key, and whether it filters.</summary>
    public void UpdateView(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        _query = query;
        FilterSorterControlView.ShowSorter(SortOrderIcon, SortText, query);
        IsFiltering = FilterSorterDM.CheckFiltering(_scene, query);
    }

    public void OnClickFilterButton() => FilterDialogItem.OpenDialog(FilterDialogItem.CreateParameter(_scene, CurrentQuery), SorterFilterCallback);

    public void OnClickSortButton() => SorterDialogItem.OpenDialog(SorterDialogItem.CreateParameter(_scene, CurrentQuery), SorterFilterCallback);

    /// <summary>A dialog's result: only an applied query is shown and handed on.</summary>
    public void SorterFilterCallback(IMemory? result)
    {
        if (FilterSorterControlView.AppliedQuery(result) is not { } query)
        {
            return;
        }

        UpdateView(query);
        _onCloseDialog?.Invoke(query);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        SortButton?.AddEvent(InputEventType.OnClick, OnClickSortButton);
        FilterButton?.AddEvent(InputEventType.OnClick, OnClickFilterButton);
    }

    private FilterSorterQuery CurrentQuery => _query ?? throw new InvalidOperationException("The sticker list's control is not initialised.");
}
