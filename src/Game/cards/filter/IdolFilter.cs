namespace Tolvane.DM;

/// <summary>An idol as a choice of the filter dialog.</summary>
public sealed class IdolFilter(string? name, int id, bool isSelected) : IdolFilterCondition(id), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
