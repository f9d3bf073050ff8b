using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.StorySelect;

/// <summary>
/// The filter of a story list: the scene's query read from the client state each time the list shows, the filter dialog
/// opened with it, an accepted query shown and saved, and the toggle lit while the query narrows the list.
/// </summary>
/// <remarks>Main thread only. The toggle changes only for a query holding <paramref name="toggledBy"/>.</remarks>
internal sealed class StoryListFilter(FilterSorterScene scene, FilterCondType? toggledBy, Action<IMemory, Action<IMemory?>> openDialog, Action<FilterSorterQuery> show)
{
    /// <summary>The query shown; none before the first <see cref="Load"/>.</summary>
    public FilterSorterQuery? Query { get; private set; }

    /// <summary>Reads the saved query and shows the list with it.</summary>
    public void Load()
    {
        Query = FilterSorterDM.GetFilterSorterQuery(scene);
        show(Query);
    }

    public void OpenDialog()
    {
        var parameter = Query is { } query ? FilterDialogItem.CreateParameter(scene, query) : FilterDialogItem.CreateParameter(scene);
        openDialog(parameter, Accept);
    }

    /// <summary>An accepted filter is shown and kept; a dismissed one changes nothing.</summary>
    public void Accept(IMemory? result)
    {
        if (result is null || !result.Get(FilterDialogItem.ShouldFilterParamKey, false))
        {
            return;
        }

        Query = result.Get<FilterSorterQuery?>(FilterDialogItem.QueryParamKey, null);
        if (Query is { } query)
        {
            show(query);
            FilterSorterDM.SaveFilterSorterQuery(scene, query);
        }
    }

    /// <summary>Lights the toggle while the query narrows the list.</summary>
    public void Light(GameObjectToggle? toggle, FilterSorterQuery query)
    {
        var holds = toggledBy is { } kind ? query.Filters?.ContainsKey(kind) == true : query.Filters is { Count: > 0 };
        if (holds)
        {
            toggle?.IsOn = FilterSorterDM.CheckFiltering(scene, query);
        }
    }
}
