using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Common;
using Product = Tolvane.DM.BailoutShopDM.BailoutShopProduct;

namespace Tolvane.View.BailoutShop;

/// <summary>
/// The bailout shop's tap on a product: the check, the confirmation, the exchange and its result; an ended exchange
/// ends in a message whose close returns to the title.
/// </summary>
/// <remarks>Main thread only. It keeps no state: the product and its cell adaptor travel through the continuations.</remarks>
public sealed class BailoutShopDMShopItemBehaviour
{
    /// <summary>Opens the confirmation when the exchange is possible, else the reason it is not.</summary>
    public void CheckPurchase(Product product, CellAdaptor<Product> adaptor)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(adaptor);
        BailoutShopDM.CheckDialog(product, () => OpenBailoutShopPurchaseDialog(product, adaptor), failure =>
        {
            if (failure.IsExchangeLimitOver)
            {
                ShowBackToTitle(failure);
            }
            else
            {
                ShopPurchaseFailureDialogItem.Open(failure);
            }
        });
    }

    public void OpenBailoutShopPurchaseDialog(Product product, CellAdaptor<Product> adaptor) =>
        BailoutShopPurchaseDialogItem.Open(product, () => Buy(product, adaptor));

    /// <summary>Exchanges the tickets; the list reloads once the result closes. The exchange fails only once its period is over.</summary>
    public void Buy(Product product, CellAdaptor<Product> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        BailoutShopDM.Buy(
            product,
            message =>
            {
                adaptor.Param?.Get<Action<bool>?>(BailoutShopItem.CallbackKey)?.Invoke(true);
                var closeCallback = adaptor.Param?.Get<Action?>(BailoutShopItem.ResultCloseCallbackKey);
                ShopPurchaseResultDialogItem.Open(message, () =>
                {
                    adaptor.InvokeRefreshEvent();
                    closeCallback?.Invoke();
                });
            },
            failure =>
            {
                adaptor.Param?.Get<Action<bool>?>(BailoutShopItem.CallbackKey)?.Invoke(false);
                ShowBackToTitle(failure);
            });
    }

    private static void ShowBackToTitle(ShopDM.IFailureMessage failure) =>
        MessageDialog.Open(failure.Title, failure.Message, (_, _) => Transition.BackToTitle(false));
}
