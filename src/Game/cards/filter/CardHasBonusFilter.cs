using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card's event-bonus state as a choice of the filter dialog.</summary>
public sealed class CardHasBonusFilter(string? name, CardHasBonusFilterCond condition, bool isSelected) : CardHasBonusFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
