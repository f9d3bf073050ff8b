using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The choices of one condition kind, laid out as a grid unless a subclass says otherwise.</summary>
/// <remarks>The constructor keeps the given list as <see cref="CondList"/>.</remarks>
public class FilterGroup(FilterCondType filterType, List<IFilterSorter> filters, FilterSorterSelectType selectType, int horizontalCellCount, bool isAllLast) : IFilterSorterGroup
{
    public int HorizontalCellCount { get; set; } = horizontalCellCount;

    public List<IFilterSorter> CondList { get; set; } = filters;

    /// <summary>The kind of every choice in the group.</summary>
    public FilterCondType CondType { get; set; } = filterType;

    public FilterSorterSelectType SelectType { get; set; } = selectType;

    public bool IsAllLast { get; set; } = isAllLast;
}
