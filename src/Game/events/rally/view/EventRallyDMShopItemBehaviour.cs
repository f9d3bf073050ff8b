using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.ItemShop;
using Tolvane.View.Shop;

namespace Tolvane.View.EventRally;

/// <summary>
/// The rally shop's tap on a product: the lock notice, the quantity dialog when one unit is paid for, else the
/// not-enough-money message; a Yes buys the chosen count and the result or the error is shown, either way the shop
/// fetches again once its dialog closes.
/// </summary>
/// <remarks>Main thread only; one instance serves every tile of a product list.</remarks>
public sealed class EventRallyDMShopItemBehaviour : IShopItemBehaviour
{
    public void OnClick(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor)
    {
        ArgumentNullException.ThrowIfNull(shopItem);
        ArgumentNullException.ThrowIfNull(adaptor);
        EventRallyDM.CheckItemDialog(
            shopItem,
            null,
            null,
            () => EventRallyShopPurchaseBulkDialogItem.Open(shopItem, count => EventRallyDM.BulkBuy(
                count, shopItem, message => ItemShopDMShopItemBehaviour.OnBought(message, adaptor), error => ItemShopDMShopItemBehaviour.OnFailed(error, adaptor))),
            locked => MessageDialog.Open(locked.Title, locked.Message),
            message => ShopPurchaseFailureDialogItem.Open(message));
    }
}
