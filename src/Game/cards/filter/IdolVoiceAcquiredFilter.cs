using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>An idol voice's acquired state as a choice of the filter dialog.</summary>
public sealed class IdolVoiceAcquiredFilter(string? name, IdolVoiceAcquiredFilterCond condition, bool isSelected) : IdolVoiceAcquiredFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
