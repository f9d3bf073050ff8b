using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A song's clear state as a choice of the filter dialog.</summary>
public sealed class LiveClearStatusFilter(string? name, LiveClearStatusFilterCond condition, bool isSelected) : LiveClearStatusFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
