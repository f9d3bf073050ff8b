using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A story voicing as a choice of the filter dialog.</summary>
public sealed class StoryEventFullVoiceFilter(string? name, StoryEventFullVoiceFilterCond condition, bool isSelected) : StoryEventFullVoiceFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
