using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A sort key as a choice of the sort dialog.</summary>
public sealed class SorterInfo(string? name, SortCond condition, bool isSelected) : SorterInfoCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
