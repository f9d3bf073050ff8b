using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The in-deck switch as a choice of the filter dialog.</summary>
public sealed class DeckFilter(string? name, ToggleFilterCond condition, bool isSelected) : DeckFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
