using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A sticker kind as a choice of the filter dialog.</summary>
public sealed class StickerFilter(string? name, StickerFilterCond condition, bool isSelected) : StickerFilterCondition(condition), IFilterSorter
{
    public string? Name { get; set; } = name;

    public bool IsSelected { get; set; } = isSelected;
}
