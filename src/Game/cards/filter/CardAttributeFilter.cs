using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card attribute as a choice of the filter dialog.</summary>
public sealed class CardAttributeFilter(string? name, CardAttributeFilterCond condition, bool isSelected) : CardAttributeFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
