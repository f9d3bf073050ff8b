using Engine.Bundles;
using Tolvane.DM;

namespace Tolvane.View.Shop;

/// <summary>A confirmation line set up with the rally's confirmation record, declared with the rally so the line names none of it.</summary>
public static class ShopConfirmThumbnailCells
{
    extension(ShopItemCell cell)
    {
        /// <summary>Shows the confirmation record's item, else its card; a record of neither shows nothing.</summary>
        /// <exception cref="ArgumentNullException">No record.</exception>
        public void Setup(SceneObjectTemplate itemTemplate, SceneObjectTemplate cardTemplate, EventRallyDM.IShopConfirmThumbnail thumbnail)
        {
            ArgumentNullException.ThrowIfNull(thumbnail);
            if (thumbnail.Item is { } item)
            {
                cell.SetupByItem(itemTemplate, item, thumbnail.Description);
            }
            else if (thumbnail.Card is { } card)
            {
                cell.SetupByCard(cardTemplate, card, thumbnail.Description);
            }
        }
    }
}
