using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Shop;

namespace Tolvane.View.ItemShop;

/// <summary>
/// The item shop's tap on a product: the routing picks the background, bulk or suit confirmation or the failure; a Yes
/// buys, and the result or the error is shown; either way the tab reloads once its dialog closes.
/// </summary>
/// <remarks>Main thread only. It keeps no state: the product and its cell adaptor travel through the continuations.</remarks>
public sealed class ItemShopDMShopItemBehaviour : IShopItemBehaviour
{
    public void OnClick(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor)
    {
        ArgumentNullException.ThrowIfNull(shopItem);
        ArgumentNullException.ThrowIfNull(adaptor);
        ItemShopDM.CheckItemDialog(
            shopItem,
            () => ItemShopPurchaseBgItemDialogItem.Open(ItemShopDM.GetProductPreview(shopItem), () => Buy(shopItem, adaptor)),
            () => ItemShopPurchaseBulkItemDialogItem.Open(shopItem, count => BulkBuy(count, shopItem, adaptor)),
            () => ItemShopDM.CheckSuitItemDialog(
                shopItem,
                () => ItemShopSuitTicketShortageDialogItem.Open(ItemShopDM.GetProductSuitTicketShortagePreview(shopItem), () => ShopDialog.Open(ProductCategory.Item, null, null, false)),
                preview => ItemShopPurchaseSuitItemDialogItem.Open(preview, () => Buy(shopItem, adaptor)),
                Fail),
            Fail);
    }

    private static void Fail(ShopDM.IFailureMessage message) => ShopPurchaseFailureDialogItem.Open(message);

    private static void Buy(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor) =>
        ItemShopDM.Buy(shopItem, message => OnBought(message, adaptor), error => OnFailed(error, adaptor), ShowLoading, HideLoading);

    private static void BulkBuy(int count, ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor) =>
        ItemShopDM.BulkBuy(count, shopItem, message => OnBought(message, adaptor), error => OnFailed(error, adaptor), ShowLoading, HideLoading);

    private static void ShowLoading() => Loading.Show(Loading.LoadingType.Guarded);

    private static void HideLoading() => Loading.Hide(Loading.LoadingType.Guarded);

    /// <summary>Tells the tile's callback of the purchase, shows its result and, once that closes, refreshes the shop and runs the tile's close action.</summary>
    internal static void OnBought(ShopDM.IBuyMessage message, CellAdaptor<ShopDM.IShopProduct> adaptor)
    {
        adaptor.Param?.Get<Action<bool>?>(ShopItem.CallbackKey)?.Invoke(true);
        var closeCallback = adaptor.Param?.Get<Action?>(ShopItem.ResultCloseCallbackKey);
        ShopPurchaseResultDialogItem.Open(message, () =>
        {
            adaptor.InvokeRefreshEvent();
            closeCallback?.Invoke();
        });
    }

    /// <summary>Tells the tile's callback of the failure and shows its error; closing it refreshes the shop.</summary>
    internal static void OnFailed(ShopDM.PurchaseError error, CellAdaptor<ShopDM.IShopProduct> adaptor)
    {
        adaptor.Param?.Get<Action<bool>?>(ShopItem.CallbackKey)?.Invoke(false);
        MessageDialog.Open(ShopDM.GetPurchaseErrorTitle(error), ShopDM.GetPurchaseErrorMessage(error), (_, _) => adaptor.InvokeRefreshEvent());
    }
}
