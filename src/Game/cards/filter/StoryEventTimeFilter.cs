using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A half-year, or any period, as a choice of the story-event filter.</summary>
public sealed class StoryEventTimeFilter(string? name, int year, StoryEventTimeFilterCond condition, bool isSelected)
    : StoryEventTimeFilterCondition(year, condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
