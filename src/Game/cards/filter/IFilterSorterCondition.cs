namespace Tolvane.DM;

/// <summary>Marks a condition that may stand in a filter-sort query.</summary>
public interface IFilterSorterCondition
{
}
