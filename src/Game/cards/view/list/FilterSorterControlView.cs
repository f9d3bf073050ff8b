using System.Numerics;
using Engine;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common.CardList;

/// <summary>What every sort and filter button pair shows of a query, and how it reads a dialog's result.</summary>
public static class FilterSorterControlView
{
    /// <summary>Flips the order arrow upside down for a descending order and names a named sort key.</summary>
    public static void ShowSorter(Transform? sortOrderIcon, Label? sortText, FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        sortOrderIcon?.LocalScale = new Vector3(1f, query.Order == SortOrder.Asc ? 1f : -1f, 1f);
        if (query.Sorter is SorterInfo sorter)
        {
            sortText?.Text = sorter.Name ?? string.Empty;
        }
    }

    /// <summary>The query a filter or sort dialog applied; none when it closed without applying.</summary>
    public static FilterSorterQuery? AppliedQuery(IMemory? result) =>
        result?.Get(FilterDialogItem.ShouldFilterParamKey, false) == true ? result.Get<FilterSorterQuery?>(FilterDialogItem.QueryParamKey, null) : null;
}
