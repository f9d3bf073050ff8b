namespace Tolvane.DM;

/// <summary>The dialog model of one list screen: its filter groups in display order and its sort group.</summary>
public sealed class FilterSorter(List<FilterGroup> filterGroups, SorterGroup? sorterGroup)
{
    public List<FilterGroup> FilterGroups { get; set; } = filterGroups;

    /// <summary>Null for a screen without sort keys.</summary>
    public SorterGroup? SorterGroup { get; set; } = sorterGroup;
}
