/*
 * Drives a tap on a shop product through its checks and dialogs to the purchase. ShopDM makes the
 * decisions and calls back into this class, which supplies the dialog or check that comes next.
 * The item check either opens a confirmation that leads straight to Buy, or goes on to the age
 * check, the limited-sale cautions and the bonus check. Every route that buys ends in Buy, and the
 * cell adaptor is handed along because its parameters hold the callbacks told of the outcome.
 */
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;

namespace Tolvane.View.Shop;

/// <summary>
/// The paid shop's purchase sequence: the item and currency checks, the age and monthly limit, the limited-sale
/// cautions, the bonus and present-box checks and the confirmations, then the purchase and its result or error. Each
/// check calls exactly one of the continuations given, and each continuation is the next dialog or check.
/// </summary>
/// <remarks>Main thread only. It keeps no state: the product and its cell adaptor travel through the continuations.</remarks>
public sealed class ShopDMShopItemBehaviour : IShopItemBehaviour
{
    private const DialogAttribute CautionAttribute = DialogAttribute.YesButton | DialogAttribute.HorizonMedium;

    public void OnClick(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor)
    {
        ArgumentNullException.ThrowIfNull(shopItem);
        ArgumentNullException.ThrowIfNull(adaptor);
        CheckPurchase(shopItem, adaptor);
    }

    /// <summary>The limited-sale cautions, one dialog at a time: the amount's, then the time's; the completion gets whether every one was answered Yes.</summary>
    public static IEnumerator<ICompleter?> CheckLimitedProduct(ShopDM.IShopProduct shopItem, Action<bool> complete)
    {
        // As an iterator, this runs its argument checks when first advanced, not at the call.
        ArgumentNullException.ThrowIfNull(shopItem);
        ArgumentNullException.ThrowIfNull(complete);
        // Starts true so that a product with no caution to show completes as accepted.
        var accepted = true;
        if (ShopDM.IsLimitedAmountProduct(shopItem))
        {
            // The sequence resumes once the dialog has answered, so accepted already holds the
            // player's choice on the next line.
            yield return Caution(ShopDM.GetLimitedAmountProductTitle(), ShopDM.GetLimitedAmountProductMessage(), yes => accepted = yes);
            if (!accepted)
            {
                // A refused amount caution ends here, so the time caution can't overwrite the No
                // with a Yes.
                complete(false);
                yield break;
            }
        }

        if (shopItem.IsExistTimelimit)
        {
            // Needs no exit of its own: the answer goes straight to the completion, so Yes to the
            // amount and No to the time completes with false.
            yield return Caution(ShopDM.GetLimitedTimeProductTitle(), ShopDM.GetLimitedTimeProductMessage(), yes => accepted = yes);
        }

        complete(accepted);
    }

    private static Completer Caution(string title, string message, Action<bool> answer) =>
        new(done => MessageDialog.Open(title, message, new Custom(YesButtonText: ShopDM.GetLimitedProductOKButtonText()), CautionAttribute, (button, _) =>
        {
            // Must come before done(), which lets the waiting sequence read the answer. A button
            // other than Yes counts as a refusal.
            answer(button == ButtonType.Yes);
            done();
        }));

    /// <summary>
    /// The first two continuations confirm and buy without the age check, the cautions or the bonus
    /// check; the third enters that longer route, and the last shows why the purchase can't go on.
    /// </summary>
    private static void CheckPurchase(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor) =>
        ShopDM.CheckItemDialog(
            shopItem,
            () => OpenShopPurchaseDialog(shopItem, adaptor),
            preview => OpenShopPurchaseMultiDialog(preview, shopItem, adaptor),
            () => CheckAgeDialog(shopItem, adaptor),
            message => ShopPurchaseFailureDialogItem.Open(message));

    /// <summary>
    /// The two message continuations differ in what follows: the first message leads on to the
    /// bonus check, while the second gets null and ends the sequence.
    /// </summary>
    private static void CheckAgeDialog(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor) =>
        ShopDM.CheckAgeDialog(
            shopItem,
            () => OpenInputAgeDialog(shopItem, adaptor),
            () => CheckBonus(shopItem, adaptor),
            message => CheckChildMessageDialogItem.Open(message, () => CheckBonus(shopItem, adaptor)),
            message => CheckChildMessageDialogItem.Open(message, null));

    private static void OpenInputAgeDialog(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor)
    {
        // Without adaptor parameters the category falls back to VirtualMoney. The dialog's
        // callback runs the age check again instead of moving on, so the entered age is judged by
        // the same rules.
        var category = adaptor.Param?.Get<ProductCategory>(ShopItem.ProductCategoryKey) ?? ProductCategory.VirtualMoney;
        CommonDialog.Open(AssetPath.AgeInputDialogItemPath, AgeInputDialogItem.CreateParameter(() => CheckAgeDialog(shopItem, adaptor), category));
    }

    private static void CheckBonus(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor) =>
        Runner.Run(CheckLimitedProduct(shopItem, accepted =>
        {
            // A refused caution ends the sequence quietly: no purchase callback, no refresh.
            if (!accepted)
            {
                return;
            }

            // The first continuation buys with no further dialog. The present-box alert carries
            // the preview along, so continuing from it opens the same confirmation as the ordinary
            // multi preview.
            ShopDM.CheckBonus(
                shopItem,
                () => Buy(shopItem, adaptor),
                (space, preview) => PresentBoxAlertDialogItem.Open(space, () => OpenShopPurchaseMultiDialog(preview, shopItem, adaptor)),
                preview => OpenShopPurchaseMultiDialog(preview, shopItem, adaptor),
                preview => OpenShopPurchaseHappyBoxDialog(preview, shopItem, adaptor),
                preview => OpenShopPurchaseSubscriptionDialog(preview, shopItem, adaptor));
        }));

    private static void OpenShopPurchaseDialog(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor) =>
        ShopPurchaseDialogItem.Open(ShopDM.GetProductPreview(shopItem), () => Buy(shopItem, adaptor));

    private static void OpenShopPurchaseMultiDialog(ShopDM.IProductMultiPreview preview, ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor) =>
        ShopPurchaseMultiDialogItem.Open(preview, () => Buy(shopItem, adaptor));

    private static void OpenShopPurchaseHappyBoxDialog(ShopDM.ProductHappyBoxPreview preview, ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor) =>
        ShopPurchaseHappyBoxDialogItem.Open(preview, () => Buy(shopItem, adaptor));

    private static void OpenShopPurchaseSubscriptionDialog(ShopDM.ProductSubscriptionPreview preview, ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor) =>
        ShopPurchaseSubscriptionDialogItem.Open(preview, () => Buy(shopItem, adaptor));

    private static void Buy(ShopDM.IShopProduct shopItem, CellAdaptor<ShopDM.IShopProduct> adaptor)
    {
        // The buy type is tested first because IsBillingSupported throws when no store is given;
        // premium-currency purchases never ask for one.
        if (shopItem.BuyType == ShopBuyType.Money && !ShopDM.IsBillingSupported)
        {
            MessageDialog.Open(ShopDM.GetBillingNotSupportedTitle(), ShopDM.GetBillingNotSupported());
            return;
        }

        // The two loading callbacks run for money purchases alone. A sale refused by SaleCheck
        // fails before the loading is shown, so there is nothing to hide.
        ShopDM.Buy(
            shopItem,
            buyMessage => OnBought(buyMessage, adaptor),
            error =>
            {
                // The callback hears of the failure at once, while the refresh waits for the error
                // dialog's callback.
                adaptor.Param?.Get<Action<bool>?>(ShopItem.CallbackKey)?.Invoke(false);
                MessageDialog.Open(ShopDM.GetPurchaseErrorTitle(error), ShopDM.GetPurchaseErrorMessage(error), (_, _) => adaptor.InvokeRefreshEvent());
            },
            () => Loading.Show(Loading.LoadingType.Guarded),
            () => Loading.Hide(Loading.LoadingType.Guarded));
    }

    /// <summary>
    /// A null message means a pending payment: BuyInMoney passes null after the store's notice is
    /// closed.
    /// </summary>
    private static void OnBought(ShopDM.BuyMessage? buyMessage, CellAdaptor<ShopDM.IShopProduct> adaptor)
    {
        var purchaseCallback = adaptor.Param?.Get<Action<bool>?>(ShopItem.CallbackKey);
        var closeCallback = adaptor.Param?.Get<Action?>(ShopItem.ResultCloseCallbackKey);
        if (buyMessage is not null)
        {
            // Reported before the result dialog opens; the refresh and the close callback wait for
            // the dialog's own callback.
            purchaseCallback?.Invoke(true);
            ShopPurchaseResultDialogItem.Open(buyMessage, () =>
            {
                adaptor.InvokeRefreshEvent();
                closeCallback?.Invoke();
            });
            return;
        }

        // The store holds the payment as pending: the page reloads and the sequence reports no purchase.
        adaptor.InvokeRefreshEvent();
        closeCallback?.Invoke();
        // False because nothing has been delivered yet. Here the close callback runs before this
        // one, the reverse of the bought case.
        purchaseCallback?.Invoke(false);
    }
}
