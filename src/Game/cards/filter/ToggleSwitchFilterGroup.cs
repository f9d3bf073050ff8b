using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A group shown as one on/off switch with a title and a detail beside it.</summary>
public sealed class ToggleSwitchFilterGroup(FilterCondType filterType, List<IFilterSorter> filters, FilterSorterSelectType selectType, string? title, string? detail)
    : FilterGroup(filterType, filters, selectType, horizontalCellCount: 1, isAllLast: false)
{
    public string? Title { get; set; } = title;

    public string? Detail { get; set; } = detail;
}
