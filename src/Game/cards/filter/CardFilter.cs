using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card kind as a choice of the filter dialog.</summary>
public sealed class CardFilter(string? name, CardFilterCond condition, bool isSelected) : CardFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
