/*
 * Restores subscriptions and refreshes lapsed ones through the game server, and keeps the list of
 * subscriptions whose pending-payment notice was shown. Restore turns the store's products into
 * one server request, while CloseResume calls UpdateSubscription and handles its failure with
 * OnFailureUpdateSubscription. Successful answers of both pass through TakeSubscriptions, which
 * applies the user model and empties the list before the caller's callback runs.
 */
using Mirrane.Billing;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;
using ServerCode = Tolvane.DM.Dbapi.PurchasedResponseKind;
using ShopPurchaseError = Tolvane.DM.ShopDM.PurchaseError;

namespace Wendrel;

/// <summary>The subscriptions' restore, the update that ends every resume, and the pending renewal's notice.</summary>
public static partial class Billing
{
    /// <summary>Restores the store's subscriptions through the game server.</summary>
    /// <param name="onSuccess">Runs when the server restored them.</param>
    /// <param name="onFailure">Receives an error carrying only the server's or the store's code.</param>
    public static void Restore(Action onSuccess, Action<ShopPurchaseError> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        // Set before Execute, so that purchase reports made during the restore are sent rather
        // than only queued; each of the three endings below clears it again.
        State.ProcessPurchasedRequestsImmediately = true;
        new RestoreContext(
            (products, finish) => OnRestoreRequest(
                products,
                () =>
                {
                    onSuccess();
                    finish(products);
                    State.ProcessPurchasedRequestsImmediately = false;
                },
                (_, code) =>
                {
                    onFailure(new ShopPurchaseError(code));
                    finish(products);
                    State.ProcessPurchasedRequestsImmediately = false;
                }),
            _ =>
            {
                onFailure(new ShopPurchaseError(ServerCode.SubscriptionRestoreError));
                State.ProcessPurchasedRequestsImmediately = false;
            }).Execute();
    }

    /// <summary>Asks the server to look at every auto-renewing subscription whose store expiry has passed; the check's time is kept either way.</summary>
    private static void UpdateSubscription(Action? callback, Action<ShopPurchaseError> onFailure)
    {
        var lapsed = LapsedAutoRenewalRows().Any();
        TnLocalStorage.SubscriptionLastUpdateDate = (int)Now;
        TnLocalStorage.Save();
        // No lapsed row means no request: the callback runs at once. When a request fails, only
        // onFailure runs, so it must call the callback itself, as CloseResume's handler does.
        if (!lapsed)
        {
            callback?.Invoke();
            return;
        }

        new Wendrel.SVAPI.UpdateSubscription().Send(
            res =>
            {
                TakeSubscriptions(res);
                callback?.Invoke();
            },
            error => onFailure(new ShopPurchaseError(error.ResultCode)));
    }

    /// <summary>Shows the pending renewal's notice once per lapsed subscription, until a restore or update clears the list.</summary>
    private static void OnFailureUpdateSubscription(ShopPurchaseError error)
    {
        if (error.PurchasedResponseKind != ServerCode.SubscriptionPendingPayment)
        {
            return;
        }

        var shown = TnLocalStorage.SubscriptionPendingPaymentShowIds ?? [];
        // With 3 already shown and lapsed rows 3, 5 and 5, only 5 is fresh: the list becomes 3 and
        // 5, and one notice opens. An empty result opens none.
        var fresh = LapsedAutoRenewalRows().Select(row => row.SubscriptionMasterId).Where(id => !shown.Contains(id)).Distinct().ToList();
        if (fresh.Count == 0)
        {
            return;
        }

        // Saved before the notice opens; SuccessPurchase later removes the ids whose store expiry
        // is ahead again.
        TnLocalStorage.SubscriptionPendingPaymentShowIds = [.. shown, .. fresh];
        TnLocalStorage.Save();
        BillingSubject.OnBillingPendingPaymentSubscription(null);
    }

    private static void OnRestoreRequest(List<PurchasedProduct>? products, Action onSuccess, Action<RestoreError, ServerCode> onFailure) =>
        RestoreGoogleSubscription(products, onSuccess, onFailure);

    private static void RestoreGoogleSubscription(List<PurchasedProduct>? products, Action onSuccess, Action<RestoreError, ServerCode> onFailure)
    {
        // Null and empty lists both fail here without a request; Restore still calls finish and
        // clears its flag through the failure callback.
        if (products is not { Count: > 0 })
        {
            onFailure(RestoreError.FailedOnPlatformRequest("no restore product."), ServerCode.SubscriptionRestoreError);
            return;
        }

        var receipts = products.Select(product => (RestoreSubscriptionInfo?)new RestoreSubscriptionInfo(product.Id, product.Signature, product.SignedData)).ToList();
        new RestoreGoogleSubscription().Send(new RestoreGoogleSubscriptionRequest(receipts), res => Restored(res, onSuccess), error => RestoreRefused(error, onFailure));
    }

    /// <summary>The App Store's restore: one entry per transaction chain, its latest renewal.</summary>
    internal static void RestoreAppleSubscription(List<PurchasedProduct>? products, Action onSuccess, Action<RestoreError, ServerCode> onFailure)
    {
        if (products is not { Count: > 0 })
        {
            onFailure(RestoreError.FailedOnPlatformRequest("no restore product."), ServerCode.SubscriptionRestoreError);
            return;
        }

        // The newest product of each chain is held by key, while order keeps the chains as first
        // met. With dates 10, 30 and 20 in one chain, 10 is held, 30 replaces it and 20 is
        // skipped. An equal date replaces too, so the later entry wins a tie.
        var latest = new Dictionary<string, PurchasedProduct>();
        var order = new List<string>();
        foreach (var product in products)
        {
            var key = product.OriginalTransactionId ?? product.TransactionId ?? string.Empty;
            if (!latest.TryGetValue(key, out var held))
            {
                order.Add(key);
            }
            else if (product.TransactionDate < held.TransactionDate)
            {
                continue;
            }

            latest[key] = product;
        }

        // The chain's key goes where the Google restore passes the signature, and the receipt
        // where it passes the signed data.
        var receipts = order.Select(key => (RestoreSubscriptionInfo?)new RestoreSubscriptionInfo(latest[key].Id, key, latest[key].Receipt)).ToList();
        new Wendrel.SVAPI.RestoreAppleSubscription().Send(new RestoreAppleSubscriptionRequest(receipts), res => Restored(res, onSuccess), error => RestoreRefused(error, onFailure));
    }

    private static void Restored(ISubscriptionChange res, Action onSuccess)
    {
        TakeSubscriptions(res);
        onSuccess();
    }

    /// <summary>
    /// Restore ignores the error built here and hands on only the code.
    /// </summary>
    private static void RestoreRefused(ISubscriptionFailure error, Action<RestoreError, ServerCode> onFailure) =>
        onFailure(RestoreError.FailedOnPlatformRequest(error.Message), error.ResultCode);

    /// <summary>Takes a restored or updated user model; every pending renewal's notice may show again.</summary>
    private static void TakeSubscriptions(ISubscriptionChange res)
    {
        // An answer without a user model leaves the current one as it is, but the notice list is
        // emptied all the same.
        if (res.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        TnLocalStorage.SubscriptionPendingPaymentShowIds = [];
        TnLocalStorage.Save();
    }
}
