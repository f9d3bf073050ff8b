using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A present-box kind as a choice of the filter dialog.</summary>
public sealed class PresentBoxFilter(string? name, PresentBoxFilterCond condition, bool isSelected) : PresentBoxFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
