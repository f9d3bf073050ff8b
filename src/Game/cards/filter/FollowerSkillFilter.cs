using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A follower skill as a choice of the filter dialog.</summary>
public sealed class FollowerSkillFilter(string? name, FollowerSkillFilterCond condition, bool isSelected) : FollowerSkillFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
