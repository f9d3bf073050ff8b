using Mirrane.Billing;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The paid shop's purchases: with the premium currency through the game server, or with money through the store.</summary>
public static partial class ShopDM
{
    /// <summary>The paid premium currency held.</summary>
    public static int BillingSnsCoin => UserDM.BillingSnsCoin;

    /// <summary>The free premium currency held.</summary>
    public static int FreeSnsCoin => UserDM.FreeSnsCoin;

    /// <summary>Whether the store takes purchases now.</summary>
    public static bool IsBillingSupported => RequireStore().IsBillingSupported();

    /// <summary>Buys a money product at the store, or a premium-currency product from the game server.</summary>
    public static void Buy(IShopProduct product, Action<BuyMessage?> onSuccess, Action<PurchaseError> onFailure, Action? onPlatformStart, Action? onPlatformEnd)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (product.BuyType == ShopBuyType.Money)
        {
            BuyInMoney(product, onSuccess, onFailure, onPlatformStart, onPlatformEnd);
        }
        else
        {
            BuyInSnsCoin(product, onSuccess, onFailure);
        }
    }

    /// <summary>
    /// Buys the product with the premium currency; the server spends the free part first. A sale that ended or sold
    /// out fails at once and sends nothing; the message's before texts show the holdings before the purchase.
    /// </summary>
    public static void BuyInSnsCoin(IShopProduct product, Action<BuyMessage?> onSuccess, Action<PurchaseError> onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        if (RefusedBySale(product, onFailure))
        {
            return;
        }

        new Wendrel.SVAPI.PurchaseBySnsCoin().Send(new PurchaseBySnsCoinRequest(product.Id), res =>
        {
            var message = new BuyMessage(product);
            if (res.UserModel is { } changes)
            {
                UserModelDiffDM.UpdateUserModel(changes);
            }

            onSuccess(message);
        });
    }

    /// <summary>
    /// Buys the product at the store: the tap is recorded, the store flow runs between <paramref name="onPlatformStart"/>
    /// and <paramref name="onPlatformEnd"/>, and a failure is recorded before it is reported.
    /// A payment the store still waits for gets no message, once its notice is closed.
    /// </summary>
    public static void BuyInMoney(IShopProduct product, Action<BuyMessage?> onSuccess, Action<PurchaseError> onFailure, Action? onPlatformStart, Action? onPlatformEnd)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        if (RefusedBySale(product, onFailure))
        {
            return;
        }

        SaveOperation(product.PlatformProductMasterId, product.PlatformProductId, PurchaseOperationStatus.PurchaseButtonTap, () =>
        {
            onPlatformStart?.Invoke();
            RequireStore().Purchase(
                product,
                type =>
                {
                    if (type == PurchaseSuccessTypes.Pending)
                    {
                        RequireStore().PaymentCashNotice(() => onSuccess(null));
                    }
                    else
                    {
                        onSuccess(new BuyMessage(product));
                    }

                    onPlatformEnd?.Invoke();
                },
                error => SaveOperation(
                    product.PlatformProductMasterId,
                    product.PlatformProductId,
                    error.IsCancelled ? PurchaseOperationStatus.Cancel : PurchaseOperationStatus.PurchaseFailed,
                    () =>
                    {
                        onPlatformEnd?.Invoke();
                        onFailure(error);
                    }));
        });
    }

    /// <summary>Records a step of a money purchase on the game server; <paramref name="callback"/> runs once it is stored.</summary>
    public static void SaveOperation(int platformProductMasterId, string platformProductId, PurchaseOperationStatus status, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        new Wendrel.SVAPI.SavePurchaseOperation().Send(new SavePurchaseOperationRequest(platformProductMasterId, platformProductId, status), _ => callback());
    }

    /// <summary>Delivers the purchases the store still holds under the guarded loading; at once when the store takes none.</summary>
    public static void BillingResume(Action? callback)
    {
        if (!IsBillingSupported)
        {
            callback?.Invoke();
            return;
        }

        LoadingSubject.OnStart(true);
        RequireStore().Resume(() =>
        {
            LoadingSubject.OnFinish(true);
            callback?.Invoke();
        });
    }

    /// <inheritdoc cref="SubscriptionDM.Restore"/>
    public static void Restore(Action onSuccess, Action<PurchaseError> onFailure) => SubscriptionDM.Restore(onSuccess, onFailure);

    /// <summary>Forgets the happy box's completed login bonus; the shop does so when it opens.</summary>
    public static void RemoveCompletedHappyBoxLoginBonus()
    {
        if (Wendrel.State.Inst?.HomeState is { CompletedHappyBoxLoginBonus: not null } home)
        {
            home.CompletedHappyBoxLoginBonus = null;
        }
    }

    /// <summary>Reports a sale that sold out or ended; false when the product may be bought.</summary>
    private static bool RefusedBySale(IShopProduct product, Action<PurchaseError> onFailure)
    {
        if (SaleCheck(product) is not { } refused)
        {
            return false;
        }

        onFailure(refused);
        return true;
    }

    /// <summary>The refusal of a sale that sold out or ended; none when the product may be bought.</summary>
    private static PurchaseError? SaleCheck(IShopProduct product)
    {
        if (!product.IsSale)
        {
            return null;
        }

        var limited = product.IsDayLimitedSale || product.IsWeekLimitedSale || product.IsMonthLimitedSale || product.IsTotalLimitedSale;
        if (limited && product.LimitedRemainingAmount is < 1)
        {
            return new PurchaseError(product.PlatformProductId, false, true, false, false);
        }

        return Clock.Timestamp is { } now && product.SaleEndTime is { } end && now >= end
            ? new PurchaseError(product.PlatformProductId, true, false, false, false)
            : null;
    }
}
