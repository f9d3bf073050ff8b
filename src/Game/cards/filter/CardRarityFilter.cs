using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card rarity as a choice of the filter dialog.</summary>
public sealed class CardRarityFilter(string? name, CardRarity condition, bool isSelected) : CardRarityFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
