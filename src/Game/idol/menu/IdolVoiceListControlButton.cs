using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Idol;

/// <summary>The voice list's filter button: it opens the common filter and lights while the kept query narrows the list.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class IdolVoiceListControlButton : ViewBase
{
    private FilterSorterScene _scene;
    private FilterSorterQuery? _query;
    private Action<FilterSorterQuery>? _onCloseDialog;

    public SimpleButton? FilterButton { get; set; }

    /// <summary>On while a filter narrows the list.</summary>
    public SimpleToggle? FilterToggle { get; set; }

    public void Initialize(FilterSorterScene scene, FilterSorterQuery query, Action<FilterSorterQuery>? onCloseDialog)
    {
        _scene = scene;
        _query = query;
        _onCloseDialog = onCloseDialog;
        FilterToggle?.IsOn = FilterSorterDM.CheckFiltering(FilterSorterScene.IdolVoiceList, query);
    }

    public void OnClickFilterButton()
    {
        if (_query is { } query)
        {
            FilterDialogItem.OpenDialog(FilterDialogItem.CreateParameter(_scene, query), FilterCallback);
        }
    }

    /// <summary>The filter's answer: only one that asks to filter is kept and handed on.</summary>
    public void FilterCallback(IMemory? parameter)
    {
        if (parameter is null || !parameter.Get(FilterDialogItem.ShouldFilterParamKey, false) || !parameter.TryGet<FilterSorterQuery>(FilterDialogItem.QueryParamKey, out var query))
        {
            return;
        }

        _query = query;
        _onCloseDialog?.Invoke(query);
        FilterToggle?.IsOn = FilterSorterDM.CheckFiltering(FilterSorterScene.IdolVoiceList, query);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        FilterButton?.AddEvent(InputEventType.OnClick, OnClickFilterButton);
    }
}
