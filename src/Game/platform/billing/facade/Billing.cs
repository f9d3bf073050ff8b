using System.Globalization;
using Engine;
using Mirrane.Billing;
using Tolvane;
using Tolvane.DM;
using Wendrel.Structure;
using ShopPurchaseError = Tolvane.DM.ShopDM.PurchaseError;

namespace Wendrel;

/// <summary>
/// The game's road to the store: hands the billing service the game server's steps of every purchase, fetches
/// store prices, runs the user's purchases one at a time, resumes purchases the server has not processed yet and keeps
/// the subscriptions up to date.
/// </summary>
/// <remarks>
/// Main thread only. No purchase is finished at the store before "/billing/googlePurchase" accepted it. The state
/// lives once per process, in the application scope of the loop.
/// </remarks>
public static partial class Billing
{
    private static readonly LoopLocal<FacadeState> Held = new(LoopScope.Application, static () => new FacadeState());

    private static FacadeState State => Held.Value;

    private static BillingService Service => BillingService.Instance;

    /// <summary>Whether the billing service has been initialised.</summary>
    public static bool IsInitialized => Service.IsInitialized;

    /// <summary>Hands the billing service the five steps of every purchase; later calls do nothing.</summary>
    public static void Initialize()
    {
        if (Service.IsInitialized)
        {
            return;
        }

        State.ProcessPurchasedRequestsImmediately = false;

        // No store-payment step, and subscriptions are acknowledged by the game server, not by the client.
        Service.Initialize(PrePurchaseRequest, PurchasedRequest, SuccessPurchase, FailurePurchase, RefreshReceipt, null, false);
        ResetResume();
    }

    /// <summary>False before initialisation and while the store reports billing as unavailable.</summary>
    public static bool IsBillingSupported() => Service.IsBillingSupported();

    /// <summary>Nothing is left pending on this store.</summary>
    public static void FinishPendingTransactions()
    {
    }

    /// <summary>Asks the store for the prices of the products; the store products are kept for later purchases.</summary>
    /// <param name="identiferList">The one-time products' store ids.</param>
    /// <param name="subscriptionIdentiferList">The subscriptions' store ids.</param>
    /// <param name="onSuccess">Receives each store id's formatted price.</param>
    /// <param name="onFailure">Receives the converted query error.</param>
    public static void GetProductList(List<string> identiferList, List<string> subscriptionIdentiferList, Action<Dictionary<string, string>> onSuccess, Action<ShopDM.BillingQueryError> onFailure)
    {
        ArgumentNullException.ThrowIfNull(identiferList);
        ArgumentNullException.ThrowIfNull(subscriptionIdentiferList);
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        new QueryContext(
            (QueryItemsRequestDelegate)((start, _) => start(identiferList, subscriptionIdentiferList)),
            products =>
            {
                var found = new Dictionary<string, Product>(StringComparer.Ordinal);
                var prices = new Dictionary<string, string>(StringComparer.Ordinal);
                foreach (var product in products)
                {
                    found[product.Id] = product;
                    prices[product.Id] = product.FormattedPrice ?? string.Empty;
                }

                State.ProductDict = found;
                onSuccess(prices);
            },
            error =>
            {
                TnLogger.Error(string.Format(CultureInfo.InvariantCulture, "Failure GetProductList:{0}, error:{1}", string.Join(",", identiferList), error));
                onFailure(ConvertQueryError(error));
            }).Execute();
    }

    /// <summary>Buys the product at the store: the game server checks it first and grants it before the store finishes it.</summary>
    /// <param name="billingProduct">The shop's product; only its store id is read.</param>
    /// <param name="onSuccess">Receives how the store ended the purchase.</param>
    /// <param name="onFailure">Receives the converted error; a second purchase while one is open fails at once.</param>
    public static void Purchase(ShopDM.IShopProduct billingProduct, Action<PurchaseSuccessTypes> onSuccess, Action<ShopPurchaseError> onFailure)
    {
        ArgumentNullException.ThrowIfNull(billingProduct);
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        var productId = billingProduct.PlatformProductId;
        var client = Wendrel.State.Inst;
        if (client is { IsBillingRequested: true })
        {
            onFailure(ConvertPurchaseError(Mirrane.Billing.PurchaseError.FailedOnPurchasedRequest(productId, "Failed purchase. purchase duplicate items.")));
            return;
        }

        var state = State;
        state.ProcessPurchasedRequestsImmediately = true;
        client?.IsBillingRequested = true;
        TnLocalStorage.IsBillingPurchaseUserDifferentKey = null;
        TnLocalStorage.Save();
        client?.IsExecuteBillingResume = false;
        state.ResumeFlag = false;
        ResetResume();
        state.UserSelectedProductId = productId;

        // The engine cannot buy a product the last price query did not return: fail here, so that the flags clear.
        if (!state.ProductDict.TryGetValue(productId, out var product))
        {
            var missing = Mirrane.Billing.PurchaseError.InvalidOperation(productId, $"The product '{productId}' is not among the store products of the last price query.");
            onFailure(ConvertPurchaseError(missing));
            FailurePurchase(missing);
            return;
        }

        new PurchaseContext(product)
            .OnPurchasedRequest(PurchasedRequest)
            .OnSuccessPurchase((storeProduct, purchased, type) =>
            {
                onSuccess(type);
                SuccessPurchase(storeProduct, purchased, type);
            })
            .OnRefreshReceipt(RefreshReceipt)
            .OnFailurePurchase(error =>
            {
                onFailure(ConvertPurchaseError(error));
                FailurePurchase(error);
            })
            .Execute();
    }

    /// <summary>Delivers the purchases the store still holds to the game server, then brings the subscriptions up to date.</summary>
    /// <param name="callback">Runs once when all of it is over, success or not.</param>
    public static void Resume(Action? callback)
    {
        var state = State;
        state.ProcessPurchasedRequestsImmediately = true;
        ResetResume();
        if (!IsBillingSupported())
        {
            callback?.Invoke();
            return;
        }

        state.ResumeFlag = true;
        Service.Resume(
            (products, finish) =>
            {
                var remaining = WithoutKnownSubscriptions(products);
                if (remaining.Count > 0)
                {
                    state.OnResumeFinish = () => CloseResume(callback);
                    finish(remaining);
                }
                else
                {
                    CloseResume(callback);
                }
            },
            error =>
            {
                TnLogger.Error(string.Format(CultureInfo.InvariantCulture, "[Resume] isFailedOnPlatformRequest:{0} message:{1}", error.IsFailedOnPlatformRequest, error.Message));
                callback?.Invoke();
            });
    }

    private static void ResetResume()
    {
        var state = State;
        state.OnResumeFinish = null;
        state.PurchasedResponseKind = null;
        state.IsRefreshPurchase = false;
        lock (state.PurchasedRequestQueue)
        {
            state.PurchasedRequestQueue.Clear();
        }
    }

    /// <summary>The purchases left once those already acknowledged for a running subscription the server knows are dropped.</summary>
    private static List<PurchasedProduct> WithoutKnownSubscriptions(List<PurchasedProduct>? products)
    {
        if (products is null)
        {
            return [];
        }

        var now = Now;
        var attachIds = SubscriptionRows().Where(row => now < row.ExpireDate).Select(row => row.AttachId).OfType<string>().Where(id => id.Length > 0).ToList();
        return [.. products.Where(product => !(product.Acknowledged && attachIds.Any(id => product.OrderId?.Contains(id, StringComparison.Ordinal) == true)))];
    }

    private static void CloseResume(Action? callback)
    {
        State.ProcessPurchasedRequestsImmediately = false;
        UpdateSubscription(callback, error =>
        {
            OnFailureUpdateSubscription(error);
            callback?.Invoke();
        });
    }

    private static ShopDM.BillingQueryError ConvertQueryError(QueryError error) => new(
        error.IsFailedOnQueryRequest,
        error.IsMaintenanceAppServer,
        error.IsFailedOnPlatformRequest,
        error.IsInvalidOperation,
        error.Message ?? string.Empty,
        error.FailureProductIdList ?? []);

    /// <remarks>The kept server code wins over the engine's own; the engine's codes are the first values of the server's list.</remarks>
    private static ShopPurchaseError ConvertPurchaseError(Mirrane.Billing.PurchaseError error) => new(
        error.IsBillingNotSupported,
        error.IsFailedOnPrePurchase,
        error.IsDeferredOnPlatformPurchase,
        error.IsFailedOnPlatformPurchase,
        error.IsFailedOnPurchasedRequest,
        error.IsFailedOnPlatformFinishPurchase,
        error.IsFailedOnReQuery,
        error.IsCancelled,
        error.IsInvalidOperation,
        error.IsMaintenanceAppServer,
        error.IsFailedOnRefreshReceipt,
        error.IsCanceledByAppPausing,
        error.ProductId ?? string.Empty,
        error.Message,
        State.PurchasedResponseKind ?? (Tolvane.DM.Dbapi.PurchasedResponseKind)(int)error.PurchasedResponseKind,
        error.QueryError is { } query ? ConvertQueryError(query) : null);

    private static long Now => Clock.Timestamp ?? 0;

    private static IEnumerable<UserSubscriptionStatus> SubscriptionRows() =>
        (Wendrel.State.Inst?.UserModel.UserSubscriptionStatusById ?? []).Values.OfType<UserSubscriptionStatus>();

    /// <summary>The rows whose subscription renews by itself but whose store expiry has passed.</summary>
    private static IEnumerable<UserSubscriptionStatus> LapsedAutoRenewalRows()
    {
        var now = Now;
        return SubscriptionRows().Where(row => row.IsAutoRenew && now >= row.PlatformExpireDate);
    }
}
