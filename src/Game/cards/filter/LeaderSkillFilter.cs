using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A leader skill as a choice of the filter dialog.</summary>
public sealed class LeaderSkillFilter(string? name, LeaderSkillFilterCond condition, bool isSelected) : LeaderSkillFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
