using System.Globalization;
using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;
using Tolvane.Loader;

namespace Tolvane.View.Common.Item;

/// <summary>An item thumbnail: the item's icon over its frame and its amount.</summary>
/// <remarks>Main thread only. The icon arrives from its pack on a later frame; an item applied meanwhile wins.</remarks>
public class ItemElement : ViewBase
{
    private IItem? _item;

    /// <summary>The image the item's icon goes into.</summary>
    public Image? Icon { get; set; }

    /// <summary>The label of the amount; empty for an item without one.</summary>
    public Label? AmountText { get; set; }

    /// <summary>The item shown, or none yet.</summary>
    public IItem? Item => _item;

    /// <summary>Shows the item: its amount at once, its icon once loaded.</summary>
    public void ApplyItem(IItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _item = item;
        AmountText?.Text = item.Amount is { } amount ? amount.ToString("N0", CultureInfo.CurrentCulture) : string.Empty;
        if (Icon is { } icon && item.ThumbnailAssetPath.Length > 0)
        {
            AssetLoader.LoadAsync<Sprite>(item.ThumbnailAssetPath, sprite =>
            {
                if (ReferenceEquals(_item, item) && !icon.IsDestroyed)
                {
                    icon.Sprite = sprite;
                }
            });
        }
    }
}
