namespace Tolvane.DM;

/// <summary>A story-event series as a choice of the story-event filter.</summary>
public sealed class StoryEventSeriesFilter(string? name, int seriesId, bool isSelected, int majorItemId) : StoryEventSeriesFilterCondition(seriesId), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;

    /// <summary>The id of the primary series the series belongs to.</summary>
    public int MajorItemId { get; set; } = majorItemId;
}
