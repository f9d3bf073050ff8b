using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A background's season as a choice of the filter dialog.</summary>
public sealed class BackgroundSeasonFilter(string? name, BackgroundSeasonFilterCond condition, bool isSelected) : BackgroundSeasonFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
