using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The sort keys of a dialog and the order; exactly one key is chosen.</summary>
public sealed class SorterGroup(List<IFilterSorter> sorters, SortOrder order, int horizontalCellCount) : IFilterSorterGroup
{
    public int HorizontalCellCount { get; set; } = horizontalCellCount;

    /// <summary>The <see cref="SorterInfo"/> choices.</summary>
    public List<IFilterSorter> CondList { get; set; } = sorters;

    public SortOrder Order { get; set; } = order;

    public FilterSorterSelectType SelectType => FilterSorterSelectType.Unique;

    public bool IsAllLast => false;
}
