using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The chosen filter and sort of a list screen: per condition kind a list of conditions, a sort key and an order.</summary>
/// <remarks>The constructor keeps the objects it is given; a query is handed on by reference.</remarks>
public sealed class FilterSorterQuery(Dictionary<FilterCondType, List<IFilterSorterCondition>> filters, IFilterSorterCondition? sorter, SortOrder order)
{
    public Dictionary<FilterCondType, List<IFilterSorterCondition>> Filters { get; set; } = filters;

    /// <summary>A <see cref="SorterInfoCondition"/>, or null when the screen offers no sort keys.</summary>
    public IFilterSorterCondition? Sorter { get; set; } = sorter;

    public SortOrder Order { get; set; } = order;
}
