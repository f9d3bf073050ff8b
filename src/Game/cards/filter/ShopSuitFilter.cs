using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A shop suit's acquired state as a choice of the filter dialog.</summary>
public sealed class ShopSuitFilter(string? name, ShopSuitFilterCond condition, bool isSelected) : ShopSuitFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
