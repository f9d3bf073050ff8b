using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The story-event series, shown by the series view, one choice per row.</summary>
public sealed class StoryEventSeriesFilterGroup(FilterCondType filterType, List<IFilterSorter> filters, FilterSorterSelectType selectType)
    : FilterGroup(filterType, filters, selectType, horizontalCellCount: 1, isAllLast: false)
{
}
