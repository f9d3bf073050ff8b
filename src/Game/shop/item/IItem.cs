namespace Tolvane.DM;

/// <summary>A catalogue item as the item views show it: its name, its icon and how many.</summary>
public interface IItem
{
    string Name { get; }

    /// <summary>The asset path of the item's icon; empty for an item without one.</summary>
    string ThumbnailAssetPath { get; }

    /// <summary>How many; 0 for an item shown without an amount.</summary>
    long Amount { get; }
}
