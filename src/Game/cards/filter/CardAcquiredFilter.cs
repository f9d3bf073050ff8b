using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card's acquired state as a choice of the filter dialog.</summary>
public sealed class CardAcquiredFilter(string? name, CardAcquiredFilterCond condition, bool isSelected) : CardAcquiredFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
