namespace Tolvane.DM;

/// <summary>One choice of a filter or sort dialog: a condition with its display name and whether it is chosen now.</summary>
public interface IFilterSorter : IFilterSorterCondition
{
    string? Name { get; }

    bool IsSelected { get; }
}
