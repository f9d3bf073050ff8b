using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A group shown as one horizontal row of toggles; its All choice is never laid out last.</summary>
public sealed class HorizontalFilterGroup(FilterCondType filterType, List<IFilterSorter> filters, FilterSorterSelectType selectType, int horizontalCellCount, bool isAllFixed)
    : FilterGroup(filterType, filters, selectType, horizontalCellCount, isAllLast: false)
{
    /// <summary>Which toggle provider the view uses for the group's All toggle.</summary>
    public bool IsAllFixed { get; set; } = isAllFixed;
}
