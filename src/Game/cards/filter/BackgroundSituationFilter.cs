using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A background's place as a choice of the filter dialog.</summary>
public sealed class BackgroundSituationFilter(string? name, BackgroundSituationFilterCond condition, bool isSelected) : BackgroundSituationFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
