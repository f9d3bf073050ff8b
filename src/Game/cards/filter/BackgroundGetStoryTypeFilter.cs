using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The story a background comes from as a choice of the filter dialog.</summary>
public sealed class BackgroundGetStoryTypeFilter(string? name, BackgroundGetStoryTypeFilterCond condition, bool isSelected) : BackgroundGetStoryTypeFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
