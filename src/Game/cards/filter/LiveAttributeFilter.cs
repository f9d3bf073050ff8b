using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A song attribute as a choice of the filter dialog.</summary>
public sealed class LiveAttributeFilter(string? name, LiveAttribute condition, bool isSelected) : LiveAttributeFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
