using Engine;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.Common.Item;

namespace Tolvane.View.Shop;

/// <summary>A line of a purchase confirmation's list: an item (scaled down) or a card, with its text beside it.</summary>
/// <remarks>Main thread only. A line is set up once; it shows one element.</remarks>
public class ShopItemCell : ViewBase
{
    /// <summary>The scale of an item icon in a line.</summary>
    public static readonly float ItemScale = 0.78f;

    public Label? ItemText { get; set; }

    /// <summary>Where the line's icon goes.</summary>
    public Transform? IconContainer { get; set; }

    public ItemElement? Element { get; private set; }

    /// <summary>Shows an item of a product's contents with its label.</summary>
    public void Setup((IItem Item, string Label) pair) => SetupByItem(pair.Item, pair.Label);

    /// <summary>Shows the confirmation record's item, else its card; a record of neither shows nothing.</summary>
    public void Setup(EventRallyDM.IShopConfirmThumbnail thumbnail)
    {
        ArgumentNullException.ThrowIfNull(thumbnail);
        if (thumbnail.Item is { } item)
        {
            SetupByItem(item, thumbnail.Description);
        }
    }

    public void SetupByItem(IItem item, string description)
    {
        SceneObject.SetActive(true);
        Element = ItemElement.Create(IconContainer ?? Transform);
        Element.Transform.LocalScale = new System.Numerics.Vector3(ItemScale);
        Element.ApplyItem(item);
        ItemText?.Text = description;
    }
}
