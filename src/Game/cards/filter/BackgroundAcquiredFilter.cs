using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A background's acquired state as a choice of the filter dialog.</summary>
public sealed class BackgroundAcquiredFilter(string? name, BackgroundAcquiredFilterCond condition, bool isSelected) : BackgroundAcquiredFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
