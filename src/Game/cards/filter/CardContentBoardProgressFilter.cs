using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A card's content-board progress as a choice of the filter dialog.</summary>
public sealed class CardContentBoardProgressFilter(string? name, CardContentBoardProgressFilterCond condition, bool isSelected) : CardContentBoardProgressFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
