/*
 * Carries store purchases from the game server's check before payment, through the report of the
 * paid purchase, to the closing of the purchase or resume. PurchasedRequest queues a record and
 * DoPurchasedRequest sends the head; the answer goes to the engine's finish or failure step, and
 * SuccessPurchase or FailurePurchase then calls ContinuePurchase to send the next. While another
 * report follows, both return early, so FinishResume runs only after the last one. The flags, the
 * queue and the last refused code are shared through State.
 */
using System.Globalization;
using AppsFlyerUtil;
using Mirrane.Billing;
using Tolvane;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;
using Wendrel.SVAPI;
using ServerCode = Tolvane.DM.Dbapi.PurchasedResponseKind;

namespace Wendrel;

/// <summary>The steps every purchase runs through, handed to the billing service at start.</summary>
public static partial class Billing
{
    private static void PrePurchaseRequest(PrePurchaseProduct product, Action<PrePurchaseProduct> startPurchase, Action<PurchaseError> failurePrePurchase)
    {
        // The store keeps the player with the purchase, so the server can tell whose it is.
        product.AccountId = UserDM.UserId.ToString(CultureInfo.InvariantCulture);
        new PrePurchase().Send(
            new PrePurchaseRequest(product.Id),
            _ => startPurchase(product),
            error => failurePrePurchase(PurchaseError.FailedOnPrePurchase(product.Id, error.Message)));
    }

    private static void PurchasedRequest(PurchasedProduct purchasedProduct, Action<PurchasedProduct> finishPurchase, Action<PurchaseError> failurePurchasedRequest)
    {
        // Without a logged-in client the report fails here, before anything is queued.
        if (Wendrel.State.Inst is null)
        {
            failurePurchasedRequest(PurchaseError.FailedOnPurchasedRequest(purchasedProduct.Id, "Failed purchase product. not logged in still."));
            return;
        }

        var state = State;

        // Another product's record outside a resume stays at the store; a later resume delivers it.
        if (!state.ResumeFlag && purchasedProduct.Id != state.UserSelectedProductId)
        {
            return;
        }

        var entry = new PurchasedRequestQueue(purchasedProduct, finishPurchase, failurePurchasedRequest);
        // Outside an immediate phase the entry is only stored and the player is guided home. This
        // branch sends nothing: the next Purchase or Resume clears the queue, and a resume gets
        // the purchase from the store again.
        if (!state.ProcessPurchasedRequestsImmediately)
        {
            lock (state.PurchasedRequestQueue)
            {
                state.PurchasedRequestQueue.Enqueue(entry);
            }

            BillingSubject.PendingTransactionGuideToHomePU();
            return;
        }

        if (state.IsRefreshPurchase)
        {
            // Cleared before sending, so the flag covers a single report. Queued behind a head
            // still in place, that report would see a count of 2 and wait.
            state.IsRefreshPurchase = false;
            DoPurchasedRequest(entry);
            return;
        }

        // The count is taken under the same lock as the enqueue: 1 means the queue was empty, so
        // this entry is sent now; 2 or more leaves it to ContinuePurchase.
        int count;
        lock (state.PurchasedRequestQueue)
        {
            state.PurchasedRequestQueue.Enqueue(entry);
            count = state.PurchasedRequestQueue.Count;
        }

        // The head is being sent; this one waits its turn.
        if (count == 1)
        {
            DoPurchasedRequest(entry);
        }
    }

    private static void DoPurchasedRequest(PurchasedRequestQueue entry)
    {
        var record = entry.PurchasedProduct;
        // A record without an id, or one missing from the last price query, is still reported,
        // with empty prices.
        var known = record.Id is { } id && State.ProductDict.TryGetValue(id, out var product) ? product : null;
        new GooglePurchase().Send(
            new GooglePurchaseRequest(record.Id, record.SignedData, record.Signature, known?.Price ?? string.Empty, known?.FormattedPrice ?? string.Empty),
            res =>
            {
                // The user model and client state are updated before OnSuccess, so the finish step
                // already sees the server's new values.
                if (res.UserModel is { } changes)
                {
                    UserModelDiffDM.UpdateUserModel(changes);
                }

                if (Wendrel.State.Inst is { } client)
                {
                    client.HomeState.PresentCount = res.PresentCount;
                    client.HomeState.SubscriptionLpStatus = res.SubscriptionLpStatus;
                    client.LpAddFromSubscriptionFlag = SubscriptionDM.IsCanLPAddFromSubscription();
                }

                entry.OnSuccess(record);
            },
            error =>
            {
                var code = (ServerCode)error.ResultCode;
                // Kept before OnFailure runs: the error built below carries only the id and a
                // message, and ConvertPurchaseError takes the server's code from State.
                State.PurchasedResponseKind = code;
                entry.OnFailure(PurchaseError.FailedOnPurchasedRequest(record.Id, "Google purchased Server Request Error."));
                if (code == ServerCode.RejectPurchase)
                {
                    BillingSubject.PurchaseValidationErrorPU();
                }
            });
    }

    /// <summary>Moves the report queue on once a report has ended: true when the next one was started.</summary>
    private static bool ContinuePurchase()
    {
        var queue = State.PurchasedRequestQueue;
        PurchasedRequestQueue next;
        // The head stays queued while it is being sent, so that new reports count it and wait; it
        // is removed only here, at its end. With A and B queued, A's end removes A, peeks at B and
        // returns true; B's end returns false.
        lock (queue)
        {
            if (queue.Count == 0)
            {
                return false;
            }

            queue.Dequeue();
            if (queue.Count == 0)
            {
                return false;
            }

            next = queue.Peek();
        }

        DoPurchasedRequest(next);
        return true;
    }

    private static void SuccessPurchase(Product? product, PurchasedProduct? purchasedProduct, PurchaseSuccessTypes successType)
    {
        var state = State;
        Wendrel.State.Inst?.IsBillingRequested = false;
        state.UserSelectedProductId = string.Empty;
        if (successType != PurchaseSuccessTypes.Normal)
        {
            // Nothing went to the game server: a pending purchase is delivered by a later resume once it is paid.
            state.ProcessPurchasedRequestsImmediately = false;
            return;
        }

        // The code is null when no report was refused since the last reset, and null passes this
        // test, so an ordinary purchase is tracked.
        if (state.PurchasedResponseKind is not (ServerCode.RejectPurchase or ServerCode.RejectPurchaseBefore))
        {
            TrackPurchase(product, purchasedProduct);
        }

        if (ContinuePurchase())
        {
            return;
        }

        state.ProcessPurchasedRequestsImmediately = false;
        var now = Now;
        // Subscriptions whose store expiry is ahead again leave the list of shown notices, so a
        // later lapse can show one. With 7 and 9 listed and only 7 renewed, 9 remains.
        var renewing = SubscriptionRows().Where(row => row.PlatformExpireDate > now).Select(row => row.SubscriptionMasterId).ToHashSet();
        TnLocalStorage.SubscriptionPendingPaymentShowIds = [.. (TnLocalStorage.SubscriptionPendingPaymentShowIds ?? []).Where(id => !renewing.Contains(id))];
        TnLocalStorage.Save();
        if (!state.ResumeFlag)
        {
            return;
        }

        if (state.PurchasedResponseKind is not (ServerCode.SubscriptionLinkedOtherPlayer or ServerCode.RejectPurchase or ServerCode.RejectPurchaseBefore))
        {
            BillingSubject.ResumeSuccessPurchase();
        }

        FinishResume();
    }

    private static void FailurePurchase(PurchaseError error)
    {
        var state = State;
        state.UserSelectedProductId = string.Empty;
        if (Wendrel.State.Inst is { } client)
        {
            state.ProcessPurchasedRequestsImmediately = false;
            client.IsBillingRequested = false;
        }

        var converted = ConvertPurchaseError(error);
        TnLogger.Error(string.Format(CultureInfo.InvariantCulture, "<color=red>FailurePurchase.</color> error:{0}, PurchasedResponseKind:{1}, resumeFlag:{2}", converted, converted.PurchasedResponseKind, state.ResumeFlag));
        if (ContinuePurchase())
        {
            return;
        }

        if (converted.PurchasedResponseKind == ServerCode.SubscriptionDuplicateSubscribe)
        {
            var now = Now;
            // With a notice shown at 1000 and an interval of 600, the next is due from 1601; with
            // no date kept it shows at once. The long cast keeps the sum from overflowing an int.
            if (TnLocalStorage.SubscriptionDuplicatePopupShowDate is not { } shown || now > shown + (long)Tolvane.DM.Dbapi.MConstant.SubscriptionDuplicatePopupShowInterval)
            {
                BillingSubject.OnBillingDuplicateSubscribe(null);
                TnLocalStorage.SubscriptionDuplicatePopupShowDate = (int)now;
                TnLocalStorage.Save();
            }
        }

        if (!state.ResumeFlag)
        {
            return;
        }

        // The key marks that this dialog was shown: repeated resumes do not open it again until
        // the next Purchase sets the key back to null.
        if (state.PurchasedResponseKind == ServerCode.UserDifferent && TnLocalStorage.IsBillingPurchaseUserDifferentKey is null)
        {
            TnLocalStorage.IsBillingPurchaseUserDifferentKey = 1;
            TnLocalStorage.Save();
            BillingSubject.ResumeFailurePurchase();
        }

        FinishResume();
    }

    private static void RefreshReceipt(PurchasedProduct purchasedProduct, Action refreshReceipt, Action cancelRefreshReceipt)
    {
        // With a maximum of 3, counts 0 to 2 ask the player and 3 cancels without asking.
        if (purchasedProduct.RetryRefreshReceiptCount >= Mirrane.Billing.Config.MaxRetryRefreshReceiptCount)
        {
            cancelRefreshReceipt();
            return;
        }

        BillingSubject.ConfirmRefreshReceipt(
            () =>
            {
                // Set before the refresh starts, so the report that follows finds it and skips the
                // queue.
                State.IsRefreshPurchase = true;
                refreshReceipt();
            },
            cancelRefreshReceipt);
    }

    /// <summary>The end of the last resumed report: the resume's closing step, once.</summary>
    private static void FinishResume()
    {
        var state = State;
        if (state.OnResumeFinish is { } finish)
        {
            // This runs CloseResume, which starts the subscription update; ResetResume then drops
            // the step so it cannot run twice, along with the kept code and the queue.
            finish();
            ResetResume();
        }

        state.ResumeFlag = false;
    }

    /// <summary>
    /// Called before the queue moves on; a null price or title goes out as empty text.
    /// </summary>
    private static void TrackPurchase(Product? product, PurchasedProduct? purchasedProduct)
    {
        // A purchase finished outside a context of its own may come without its store product; only its event is lost.
        if (product is null)
        {
            TnLogger.Warn($"The purchase of '{purchasedProduct?.Id}' has no store product; its attribution event is skipped.");
            return;
        }

        AppsFlyerService.TrackPurchaseEvent(product.Price ?? string.Empty, product.Title ?? string.Empty, product.Id, product.CurrencyCode, UserDM.UserId);
    }
}
