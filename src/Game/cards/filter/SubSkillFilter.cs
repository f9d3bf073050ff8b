using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A sub skill as a choice of the filter dialog.</summary>
public sealed class SubSkillFilter(string? name, SubSkillFilterCond condition, bool isSelected) : SubSkillFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
