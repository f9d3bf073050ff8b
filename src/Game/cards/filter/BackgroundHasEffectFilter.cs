using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A background's effect state as a choice of the filter dialog.</summary>
public sealed class BackgroundHasEffectFilter(string? name, BackgroundHasEffectFilterCond condition, bool isSelected) : BackgroundHasEffectFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
