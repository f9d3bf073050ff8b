using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card's premium board state as a choice of the filter dialog.</summary>
public sealed class CardHasPremiumFilter(string? name, CardHasPremiumFilterCond condition, bool isSelected) : CardHasPremiumFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
