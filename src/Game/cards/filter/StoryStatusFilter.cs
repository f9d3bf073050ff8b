using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A story's read state as a choice of the filter dialog.</summary>
public sealed class StoryStatusFilter(string? name, StoryStatusFilterCond condition, bool isSelected) : StoryStatusFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
