/*
 * Runs the paid shop's page from its opening bag to a bound product list. CreateParameter packs
 * the category and callbacks that Setup unpacks; Setup selects the tab before it listens for tab
 * changes, so the first load is left to OnOpen. From then on tab changes and cell refreshes go
 * through ResetShopItem too, which takes the category from the active tab and passes it to
 * GetProductList, directly or after the store's billing has resumed. That request ends in Show or
 * in one of two error callbacks. A tab's index is its category's value minus one.
 */
using System.Globalization;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Settings;

namespace Tolvane.View.Shop;

/// <summary>
/// The paid shop: five tabs, one per product category, over a tile list of product cells (the limit list for Item and
/// Subscription), the held coins above, and the restore, cancel, legal-notice and item-list buttons.
/// </summary>
/// <remarks>
/// Main thread only. Every tab change, every open and every refresh of a cell reloads the balances, the buttons and
/// the list; nothing of an earlier list survives.
/// </remarks>
public sealed class ShopDialogItem : FullScreenDialogItemBase
{
    /// <summary>
    /// Keys of the opening bag. CreateParameter and Setup must agree on each key and on the type
    /// stored under it.
    /// </summary>
    public const string ProductCategoryKey = "ProductCategoryKey";
    public const string CallbackKey = "CallbackKey";
    public const string IsLPResultCloseWithDialogKey = "IsLPResultCloseWithDialogKey";

    /// <summary>
    /// Show hands this to each cell under ShopItem.CallbackKey; null when the opener gave none.
    /// </summary>
    [NonSerialized]
    private Action<bool>? _purchaseCallback;

    /// <summary>
    /// Closes the dialog; set only when the opener asked for it, otherwise null. Show passes it on
    /// for live-point products alone.
    /// </summary>
    [NonSerialized]
    private Action? _lpResultCloseCallback;

    /// <summary>
    /// ResetShopItem turns its active index into a category; without a group the page stays on the
    /// category it was opened with.
    /// </summary>
    public TolvaneToggleGroup? TabGroup { get; set; }

    /// <summary>The tabs' toggles in category order; they join the group at set-up.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    /// <summary>
    /// Holds the products of every category except Item and Subscription; it is also the list left
    /// showing, empty, after a failed request.
    /// </summary>
    public TolvaneTileList? ListView { get; set; }

    public TolvaneTileList? LimitListView { get; set; }

    public Label? BillingText { get; set; }

    public Label? FreeText { get; set; }

    public Label? BillingSnsCoin { get; set; }

    public Label? FreeSnsCoin { get; set; }

    public SimpleButton? ActOnSctButton { get; set; }

    public SimpleButton? UserItemListButton { get; set; }

    public SimpleButton? RestoreButton { get; set; }

    public SimpleButton? SubscriptionCancelButton { get; set; }

    /// <summary>Shown when the page has no products.</summary>
    public Label? MessageText { get; set; }

    /// <summary>
    /// Shown only when the product request fails with a service provider error; the other outcomes
    /// of a load hide it again.
    /// </summary>
    public Label? ServiceProviderErrorMessage { get; set; }

    /// <summary>
    /// Set from the bag in Setup, then follows the active tab at each ResetShopItem that gets past
    /// its guard.
    /// </summary>
    public ProductCategory ProductCategory { get; private set; } = ProductCategory.VirtualMoney;

    public override bool IsSceneTitleStyle => true;

    public override string Title => ShopDM.DialogTitleText;

    public override string Description => ShopDM.DialogDescriptionText;

    public override bool HasGlobalMenu => true;

    /// <summary>None: the demo content carries no background pictures yet, so the frame shows its plain backdrop.</summary>
    public override BackgroundTheme? BackgroundTheme => null;

    /// <summary>The bag of the category to open on, the purchase callback and whether a live-point purchase closes the shop.</summary>
    public static Memory CreateParameter(ProductCategory productCategory, Action<bool>? callback, bool isLPResultCloseWithDialog)
    {
        var bag = new Memory();
        bag.Set(ProductCategoryKey, productCategory);
        bag.Set(CallbackKey, callback);
        bag.Set(IsLPResultCloseWithDialogKey, isLPResultCloseWithDialog);
        return bag;
    }

    /// <summary>
    /// Loads both cell templates whichever category opens, because a later tab change can switch
    /// lists without loading again.
    /// </summary>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
        [
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ShopItemPath, template => UseTemplate(ListView, template)),
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.ShopLimitItemPath, template => UseTemplate(LimitListView, template)),
        ]);

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        FreeText?.Text = ShopDM.DialogFreeText;
        BillingText?.Text = ShopDM.DialogBillingText;
        // A missing bag, or one without a category, opens the shop on VirtualMoney.
        ProductCategory = parameter is not null && parameter.TryGet<ProductCategory>(ProductCategoryKey, out var category) ? category : ProductCategory.VirtualMoney;
        _purchaseCallback = parameter?.Get<Action<bool>?>(CallbackKey);
        if (parameter?.Get<bool>(IsLPResultCloseWithDialogKey) == true)
        {
            _lpResultCloseCallback = () => DialogBase.Close(false);
        }

        ShopDM.RemoveCompletedHappyBoxLoginBonus();
        if (TabGroup is not { } group)
        {
            return;
        }

        for (var i = 0; i < Tabs.Length; i++)
        {
            // A copy for each pass: the lambdas would otherwise share the loop's single i, and
            // after the loop every tab would select index Tabs.Length.
            var index = i;
            group.Add(Tabs[i]);
            Tabs[i].GetComponent<ButtonBase>()?.AddEvent(InputEventType.OnClick, () => group.SetActive(index));
        }

        // Selected before the handler below is added, so this does not start a load; OnOpen does
        // the first one. A category of value 3, for example, selects index 2.
        group.SetActive((int)ProductCategory - 1);
        group.AddEvent(_ => ResetShopItem());
    }

    public override void OnOpen() => ResetShopItem();

    /// <summary>Reloads the page of the active tab: balances, buttons, and the list after any unfinished store purchase is resumed.</summary>
    public void ResetShopItem()
    {
        // Tab events and cell refreshes may still call in when the page or its dialog is gone;
        // nothing is touched then.
        if (IsDestroyed || !SceneObject.IsAlive(DialogBase.SceneObject))
        {
            return;
        }

        // Undoes the shift made in Setup: active index 2 gives category value 3. Without a group,
        // the current category loses one and gains one, so it stays as it is.
        var category = (ProductCategory)((TabGroup?.ActiveToggleIndex ?? ((int)ProductCategory - 1)) + 1);
        ProductCategory = category;
        BillingSnsCoin?.Text = ShopDM.BillingSnsCoin.ToString(CultureInfo.InvariantCulture);
        FreeSnsCoin?.Text = ShopDM.FreeSnsCoin.ToString(CultureInfo.InvariantCulture);
        RestoreButton?.SceneObject.SetActive(category == ProductCategory.Subscription);
        SubscriptionCancelButton?.SceneObject.SetActive(category == ProductCategory.Subscription);
        // Only these three categories depend on the store's billing; the others request their list
        // at once, even where billing is not supported.
        if (category is not (ProductCategory.Item or ProductCategory.VirtualMoney or ProductCategory.Subscription))
        {
            GetProductList(category);
        }
        else if (ShopDM.IsBillingSupported)
        {
            // The list is requested from the callback, so it cannot arrive before the resume has
            // reported back.
            ShopDM.BillingResume(() => GetProductList(category));
        }
        else
        {
            // No request is made here, so no loading display is needed. Both lists are emptied,
            // since either may be the visible one from the tab before.
            MessageDialog.Open(ShopDM.GetBillingNotSupportedTitle(), ShopDM.GetBillingNotSupported());
            ListView?.BindAdaptors(new List<CellAdaptor<ShopDM.IShopProduct>>());
            LimitListView?.BindAdaptors(new List<CellAdaptor<ShopDM.IShopProduct>>());
            MessageText?.SceneObject.SetActive(true);
            ServiceProviderErrorMessage?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Opens the store's subscription page, when the texts name one.</summary>
    public static void OnClickSubscriptionCancel()
    {
        if (ShopDM.SubscriptionsPlatformURL is { Length: > 0 } url)
        {
            Mirrane.Platform.OpenURL(url);
        }
    }

    /// <summary>Asks whether to restore the subscriptions and, on Yes, restores them and tells how it went.</summary>
    public static void OnClickRestoreButton() =>
        MessageDialog.Open(ShopDM.RestoreDialogTitleText, ShopDM.RestoreDialogMessageText, CommonDialog.YesNoDialogAttribute, (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                return;
            }

            // Both callbacks below hide this again before they open their message; any new way out
            // of the restore has to do the same.
            Loading.Show(Loading.LoadingType.Guarded);
            ShopDM.Restore(
                () =>
                {
                    Loading.Hide(Loading.LoadingType.Guarded);
                    MessageDialog.Open(ShopDM.RestoreDialogTitleText, ShopDM.RestoreDialogSucceedText);
                },
                error =>
                {
                    Loading.Hide(Loading.LoadingType.Guarded);
                    // A subscription linked to another player gets its own text; any other failure
                    // gets the general one.
                    MessageDialog.Open(
                        ShopDM.RestoreDialogTitleText,
                        error.PurchasedResponseKind == PurchasedResponseKind.SubscriptionRestoreLinkedOtherPlayer ? ShopDM.RestoreDialogErrorOtherLinkPlayerText : ShopDM.RestoreDialogErrorText);
                });
        });

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        RestoreButton?.AddEvent(InputEventType.OnClick, OnClickRestoreButton);
        SubscriptionCancelButton?.AddEvent(InputEventType.OnClick, OnClickSubscriptionCancel);
        ActOnSctButton?.AddEvent(InputEventType.OnClick, static () =>
        {
            // Looked up at each tap; when there is no such help category, the tap does nothing.
            if (SettingsDM.GetHelpCategory(HelpCategory.ActOfSettlement) is { } category)
            {
                CommonDialog.Open(AssetPath.HelpDetailDialogItemPath, HelpDetailDialogItem.CreateParameter(category));
            }
        });
        UserItemListButton?.AddEvent(InputEventType.OnClick, static () =>
            CommonDialog.Open(AssetPath.UserItemListDialogItemPath, UserItemListDialogItem.CreateParameter(ItemListTabType.Billing)));
    }

    private static void UseTemplate(TolvaneTileList? list, SceneObjectTemplate template)
    {
        if (list is not null)
        {
            // The instance lives under the list as the pattern for its cells, so it is switched
            // off to keep it from showing as a cell itself.
            list.CellPrefab = template.Instantiate(list.Transform);
            list.CellPrefab.SetActive(false);
        }
    }

    /// <summary>
    /// Requests the products and ends in one of three callbacks: products, billing error or service
    /// provider error. Each hides the loading display as its last step, to match the Show below.
    /// </summary>
    private void GetProductList(ProductCategory category)
    {
        Loading.Show(Loading.LoadingType.Guarded);
        ShopDM.GetProductList(
            category,
            products =>
            {
                // The page may be destroyed while the request runs; the products are then dropped,
                // but the loading display must still be hidden or it would stay up.
                if (!IsDestroyed)
                {
                    Show(products, category);
                }

                Loading.Hide(Loading.LoadingType.Guarded);
            },
            error =>
            {
                // A billing error leaves an empty list under the no-products label, with the
                // details in a message dialog.
                ClearListView();
                MessageText?.SceneObject.SetActive(true);
                ServiceProviderErrorMessage?.SceneObject.SetActive(false);
                MessageDialog.Open(ShopDM.GetBillingQueryErrorTitle(), ShopDM.GetBillingQueryErrorMessage(error));
                Loading.Hide(Loading.LoadingType.Guarded);
            },
            error =>
            {
                // Here the provider's message takes the place of the no-products label, so only
                // one of the two shows.
                ClearListView();
                MessageText?.SceneObject.SetActive(false);
                var info = ShopDM.GetServiceProviderErrorInfo(error);
                ServiceProviderErrorMessage?.Text = info.Message;
                ServiceProviderErrorMessage?.SceneObject.SetActive(true);
                MessageDialog.Open(info.DialogTitle, info.DialogMessage);
                Loading.Hide(Loading.LoadingType.Guarded);
            });
    }

    private void Show(List<ShopDM.IShopProduct> products, ProductCategory category)
    {
        // A refresh from one cell reloads the whole page, because a change to one product can also
        // alter the balances and the other cells.
        var adaptors = CellAdaptor<ShopDM.IShopProduct>.CreateAdaptorList(products, onRefresh: _ => ResetShopItem());
        // One behaviour serves all cells of this list. ShopItem reads it when an adaptor is bound
        // and ignores taps without it, so it has to be added before BindAdaptors.
        var behaviour = new ShopDMShopItemBehaviour();
        foreach (var adaptor in adaptors)
        {
            adaptor.AddParameter(ShopItem.ProductCategoryKey, ProductCategory);
            adaptor.AddParameter(ShopItem.CallbackKey, _purchaseCallback);
            adaptor.AddParameter<IShopItemBehaviour>(ShopItem.BehaviourKey, behaviour);
            // Only live-point cells get this key, and its value is null unless the shop was opened
            // to close after such a purchase.
            if (ProductCategory == ProductCategory.LivePoint)
            {
                adaptor.AddParameter(ShopItem.ResultCloseCallbackKey, _lpResultCloseCallback);
            }
        }

        MessageText?.SceneObject.SetActive(products.Count == 0);
        ServiceProviderErrorMessage?.SceneObject.SetActive(false);
        // For Item or Subscription this is true, so LimitListView is on and ListView off; for
        // LivePoint it is the reverse. The same flag picks the list to bind, so the products land
        // in the visible one.
        var limited = category is ProductCategory.Item or ProductCategory.Subscription;
        LimitListView?.SceneObject.SetActive(limited);
        ListView?.SceneObject.SetActive(!limited);
        (limited ? LimitListView : ListView)?.BindAdaptors(adaptors);
    }

    /// <summary>
    /// Empties ListView and makes it the visible list. LimitListView is only hidden; Show binds new
    /// adaptors to it when it turns it on again.
    /// </summary>
    private void ClearListView()
    {
        ListView?.BindAdaptors(new List<CellAdaptor<ShopDM.IShopProduct>>());
        LimitListView?.SceneObject.SetActive(false);
        ListView?.SceneObject.SetActive(true);
    }
}
