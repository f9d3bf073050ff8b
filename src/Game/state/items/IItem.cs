namespace Tolvane.DM;

/// <summary>A catalogue item as the item views show it: its name, its icon on its frame and how many.</summary>
public interface IItem
{
    /// <summary>The name; empty for an item without one.</summary>
    string Name { get; }

    /// <summary>The asset path of the item's icon; empty for an item without one.</summary>
    string ThumbnailAssetPath { get; }

    /// <summary>The asset path of the icon's frame background.</summary>
    string ThumbnailBackgroundAssetPath { get; }

    /// <summary>How many; none for an item shown without an amount.</summary>
    int? Amount { get; }
}
