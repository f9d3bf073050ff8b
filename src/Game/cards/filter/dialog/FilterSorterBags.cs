using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Common.Dialog;

/// <summary>The parameter and result bags the filter and sort dialogs share; both read the same literal keys.</summary>
internal static class FilterSorterBags
{
    public static Memory Scene(FilterSorterScene scene) => With(new Memory(), FilterDialogItem.SceneParamKey, scene);

    public static Memory With<T>(Memory bag, string key, T value)
    {
        bag.Set(key, value);
        return bag;
    }

    /// <summary>Yes: the chosen query, and filter.</summary>
    public static Memory Yes(FilterSorterQuery query) => With(With(new Memory(), FilterDialogItem.QueryParamKey, query), FilterDialogItem.ShouldFilterParamKey, true);

    /// <summary>No: only do not filter.</summary>
    public static Memory No() => With(new Memory(), FilterDialogItem.ShouldFilterParamKey, false);

    /// <summary>The query of the bag (none when absent or empty).</summary>
    public static FilterSorterQuery? Query(IMemory? bag) =>
        bag?.ContainsKey(FilterDialogItem.QueryParamKey) == true ? bag.Get<FilterSorterQuery?>(FilterDialogItem.QueryParamKey) : null;
}
