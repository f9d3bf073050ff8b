/*
 * Connects the shared purchase, query, restore and resume sequences to Google Play: the overrides
 * start a store call, and the answer comes back later through a bridge event whose handler reports
 * to the base class. The constructor subscribes to the events and starts the setup, and purchases
 * are refused until that succeeds. A bought product goes through the purchased step and is then
 * consumed or acknowledged, which leads to the final success or failure call. Purchases queries
 * serve three different steps, so a queue remembers who asked, and the product records they bring
 * are kept for purchases that finish without a current context.
 */
namespace Mirrane.Billing;

/// <summary>The billing executor of the Google Play store, through the store billing bridge.</summary>
/// <remarks>
/// Main thread only: the bridge raises its events there. Each purchases query is answered to the step that asked
/// for it, in the order the queries were made (a restore, a subscription's pre-purchase step or a resume), so an
/// answer to one never starts another's step.
/// </remarks>
public sealed class BillingAndroid : AbstractBilling
{
    private const string MissingDetail = "resume product product detail is not exist.";

    /// <summary>
    /// Product records from successful purchases queries, one per purchase, whichever step asked.
    /// ReQueryProductsCore takes them out again.
    /// </summary>
    private readonly List<Product> _resumedProducts = [];
    /// <summary>
    /// Holds one entry per unanswered purchases query, oldest first. Each answer, success or
    /// failure, must remove exactly one entry, or later answers reach the wrong step.
    /// </summary>
    private readonly Queue<Asker> _purchasesAskers = new();
    private readonly bool _enableClientAcknowledge;
    /// <summary>
    /// False until the setup succeeds, so a purchase executed before that ends as not supported,
    /// with an empty message.
    /// </summary>
    private bool _isBillingSupported;
    private string _billingNotSupportedMessage = string.Empty;

    public BillingAndroid(
        PrePurchaseRequestDelegate? defaultPrePurchaseRequest,
        PurchasedRequestDelegate? defaultPurchasedRequest,
        SuccessPurchaseDelegate? defaultSuccessPurchase,
        FailurePurchaseDelegate? defaultFailurePurchase,
        RefreshReceiptDelegate? defaultRefreshReceipt,
        bool enableClientAcknowledge)
        : base(Mirrane.Logger.Get(typeof(BillingAndroid)), defaultPrePurchaseRequest, defaultPurchasedRequest, defaultSuccessPurchase, defaultFailurePurchase, defaultRefreshReceipt)
    {
        _enableClientAcknowledge = enableClientAcknowledge;
        GoogleInAppBilling.EnableLogging(BuildConfiguration.IsDebug);
        // The handlers are attached before StartSetup, so a setup result cannot arrive unheard.
        GoogleInAppBilling.SetupSucceeded += HandleSetupSucceeded;
        GoogleInAppBilling.SetupFailed += HandleSetupFailed;
        GoogleInAppBilling.QueryInventorySucceeded += HandleQueryInventorySucceeded;
        GoogleInAppBilling.QueryInventoryFailed += HandleQueryInventoryFailed;
        GoogleInAppBilling.PurchaseSucceeded += HandlePurchaseSucceeded;
        GoogleInAppBilling.PurchaseFailed += HandlePurchaseFailed;
        GoogleInAppBilling.ConsumeSucceeded += HandleConsumeSucceeded;
        GoogleInAppBilling.ConsumeFailed += HandleConsumeFailed;
        GoogleInAppBilling.AcknowledgeSucceeded += HandleAcknowledgeSucceeded;
        GoogleInAppBilling.AcknowledgeFailed += HandleAcknowledgeFailed;
        GoogleInAppBilling.RestoreSucceeded += HandleRestoreSucceeded;
        GoogleInAppBilling.RestoreFailed += HandleRestoreFailed;
        GoogleInAppBilling.QueryPurchasesSucceeded += HandleQueryPurchasesSucceeded;
        GoogleInAppBilling.QueryPurchasesFailed += HandleQueryPurchasesFailed;
        GoogleInAppBilling.StartSetup();
    }

    /// <summary>Who asked for a purchases query.</summary>
    private enum Asker
    {
        Restore,
        PrePurchase,
        Resume,
    }

    public override void Dispose()
    {
        if (Disposed)
        {
            return;
        }

        // Set first, so that a repeated call returns at once. Every subscription made in the
        // constructor is undone below; a handler added there needs its removal here, or the bridge
        // goes on calling a disposed executor.
        Disposed = true;
        GoogleInAppBilling.SetupSucceeded -= HandleSetupSucceeded;
        GoogleInAppBilling.SetupFailed -= HandleSetupFailed;
        GoogleInAppBilling.QueryInventorySucceeded -= HandleQueryInventorySucceeded;
        GoogleInAppBilling.QueryInventoryFailed -= HandleQueryInventoryFailed;
        GoogleInAppBilling.PurchaseSucceeded -= HandlePurchaseSucceeded;
        GoogleInAppBilling.PurchaseFailed -= HandlePurchaseFailed;
        GoogleInAppBilling.ConsumeSucceeded -= HandleConsumeSucceeded;
        GoogleInAppBilling.ConsumeFailed -= HandleConsumeFailed;
        GoogleInAppBilling.AcknowledgeSucceeded -= HandleAcknowledgeSucceeded;
        GoogleInAppBilling.AcknowledgeFailed -= HandleAcknowledgeFailed;
        GoogleInAppBilling.RestoreSucceeded -= HandleRestoreSucceeded;
        GoogleInAppBilling.RestoreFailed -= HandleRestoreFailed;
        GoogleInAppBilling.QueryPurchasesSucceeded -= HandleQueryPurchasesSucceeded;
        GoogleInAppBilling.QueryPurchasesFailed -= HandleQueryPurchasesFailed;
        GoogleInAppBilling.Dispose();
        // The base class finalizer only calls Dispose when that has not happened yet, so it has
        // nothing left to do.
        GC.SuppressFinalize(this);
    }

    public override void Resume(Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts) => Resume(onGetResumeProducts, null);

    /// <summary>
    /// Creates and executes a resume context; the store is asked only when that context runs and
    /// reaches the parameterless Resume. The order id goes into {0} of the log line, the product id
    /// into {1}.
    /// </summary>
    public override void Resume(Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts, Action<ResumeError>? onFailureGetResumeProducts) =>
        ResumeThroughContext(onGetResumeProducts, onFailureGetResumeProducts, static product => product.OrderId, "Resume purchased request OrderID:{0} ProductID:{1}");

    public override void Resume(
        Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts, Action<ResumeError>? onFailureGetResumeProducts, List<ProcessedProduct>? processedProduct) =>
        Resume(onGetResumeProducts, onFailureGetResumeProducts);

    public override (bool IsSupported, string Message) IsBillingSupported() => (_isBillingSupported, _billingNotSupportedMessage);

    /// <summary>Ends the purchase: the store keeps no receipt to refresh.</summary>
    public override void RefreshReceipt() => FailRefreshWithoutReceipt();

    /// <summary>
    /// Does nothing unless a purchase is current, since only then can the application be returning
    /// from a purchase left open. The bridge's return value is used for the log alone.
    /// </summary>
    public override void OnAfterPlatformPurchase()
    {
        if (CurrentPurchaseContext is null)
        {
            return;
        }

        var concluded = GoogleInAppBilling.EnsureFinishPausedPurchase();
        Logger.Debug("EnsureFinishPausedPurchase:" + (concluded ? "True" : "False"));
    }

    /// <summary>
    /// Asks for subscriptions only. The answer arrives as a purchases query result, and the queued
    /// asker leads it to the restore handlers.
    /// </summary>
    public override void Restore() => QueryPurchases(Asker.Restore, ProductType.Subscription);

    protected override void Resume() => QueryPurchases(Asker.Resume, null);

    /// <summary>
    /// Execute has stored the context and checked its product before this runs, which is why
    /// neither is tested for null here.
    /// </summary>
    protected override void PrePurchaseCore()
    {
        var context = CurrentPurchaseContext!;
        if (context.Product!.Type == ProductType.Subscription)
        {
            // A subscription purchase waits for the list of existing purchases, because the
            // pre-purchase step is given their product ids. It continues in
            // HandleQueryPurchasesSucceeded, or ends through HandlePurchaseFailed.
            QueryPurchases(Asker.PrePurchase, null);
            return;
        }

        // Other product types need no query, and null leaves the step's SubscribedProductIds
        // untouched.
        HandleExecutePurchase(context, null);
    }

    protected override void QueryProductsCore(List<string>? productIds) => QueryProductsCore(productIds, null);

    /// <summary>
    /// A null list is sent as an empty one, so a query for only one of the two kinds is valid.
    /// </summary>
    protected override void QueryProductsCore(List<string>? productIds, List<string>? subsIds) =>
        GoogleInAppBilling.QueryInventory([.. productIds ?? []], [.. subsIds ?? []]);

    /// <summary>
    /// Called by the pre-purchase step once it approves. It only starts the store's flow; the
    /// outcome arrives in HandlePurchaseSucceeded or HandlePurchaseFailed.
    /// </summary>
    protected override void PurchaseCore(PrePurchaseProduct prePurchaseProduct)
    {
        ArgumentNullException.ThrowIfNull(prePurchaseProduct);
        var p = prePurchaseProduct;
        if (string.IsNullOrEmpty(p.ProductIdToReplace))
        {
            GoogleInAppBilling.Purchase(p.Id, p.AccountId, p.ProfileId, p.BasePlanId, p.OfferId);
            return;
        }

        // Replacing a subscription needs a proration mode, and each mode has its own bridge call.
        // The call is chosen before anything is sent, so an unknown mode throws to the
        // pre-purchase step without reaching the store.
        Action<string?, string?, string?, string?, string?, string?> replace = p.ProrationMode switch
        {
            GoogleIabProrationMode.ImmediateWithTimeProration => GoogleInAppBilling.PurchaseWithTimeProration,
            GoogleIabProrationMode.ImmediateAndChargeProratedPrice => GoogleInAppBilling.PurchaseWithChargeProratedPrice,
            GoogleIabProrationMode.ImmediateWithoutProration => GoogleInAppBilling.PurchaseWithoutProration,
            GoogleIabProrationMode.ImmediateAndChargeFullPrice => GoogleInAppBilling.PurchaseWithFullPrice,
            GoogleIabProrationMode.Deferred => GoogleInAppBilling.PurchaseWithDeferred,
            _ => throw new ArgumentOutOfRangeException(nameof(prePurchaseProduct), p.ProrationMode, "The proration mode is not one the store knows."),
        };
        // All six arguments are strings, so the compiler would not notice a swap: the product to
        // replace is fourth, ahead of the base plan and the offer.
        replace(p.Id, p.AccountId, p.ProfileId, p.ProductIdToReplace, p.BasePlanId, p.OfferId);
    }

    protected override void FinishPurchaseCore(PurchasedProduct purchasedProduct)
    {
        ArgumentNullException.ThrowIfNull(purchasedProduct);
        if (purchasedProduct.Type != ProductType.Subscription)
        {
            // Consuming lets the user buy the same product again. Success is reported only when
            // the store confirms it, in HandleConsumeSucceeded.
            GoogleInAppBilling.Consume(purchasedProduct.Id, purchasedProduct.PurchaseToken);
        }
        else if (purchasedProduct.Acknowledged)
        {
            // The store has nothing left to do, so success is reported at once, inside this call.
            Logger.Debug("Already acknowledged OrderID: {0} ProductID: {1}", purchasedProduct.OrderId, purchasedProduct.Id);
            HandleSuccessPurchase(purchasedProduct, PurchaseSuccessTypes.Normal);
        }
        else if (_enableClientAcknowledge)
        {
            GoogleInAppBilling.Acknowledge(purchasedProduct.Id, purchasedProduct.PurchaseToken);
        }
        else
        {
            // No acknowledgement is sent from here, and the purchase still counts as finished for
            // the caller.
            Logger.Debug("Disable acknowledge.");
            HandleSuccessPurchase(purchasedProduct, PurchaseSuccessTypes.Normal);
        }
    }

    protected override void ReQueryProductsCore(PurchasedProduct purchasedProduct, Action<Product?, PurchasedProduct?, PurchaseSuccessTypes> completeReQuery)
    {
        ArgumentNullException.ThrowIfNull(completeReQuery);
        // Takes the first record with this product id and removes only that one. Two resumed
        // purchases of the same product left two records, so each of them finds its own.
        var index = _resumedProducts.FindIndex(product => product.Id == purchasedProduct?.Id);
        Product? found = null;
        if (index >= 0)
        {
            found = _resumedProducts[index];
            _resumedProducts.RemoveAt(index);
        }

        // Completes even when no record was found; the success delegate then gets a null product.
        completeReQuery(found, purchasedProduct, PurchaseSuccessTypes.Normal);
    }

    /// <summary>
    /// The restore success delegate receives this as its continuation; calling it has no effect for
    /// this store.
    /// </summary>
    protected override void FinishRestoredProducts(List<PurchasedProduct> restoredProducts)
    {
    }

    /// <summary>
    /// A failure can arrive with no purchase current, for example when consuming a resumed purchase
    /// fails; it is then reported under "Unknown".
    /// </summary>
    private string ProductIdOrUnknown => CurrentPurchaseContext?.Product?.Id ?? "Unknown";

    private void QueryPurchases(Asker asker, string? productType)
    {
        // Queued before the bridge is called, so that an answer raised during the call already
        // finds its asker.
        _purchasesAskers.Enqueue(asker);
        if (productType is null)
        {
            GoogleInAppBilling.QueryPurchases();
        }
        else
        {
            GoogleInAppBilling.QueryPurchases(productType);
        }
    }

    private void HandleSetupSucceeded() => _isBillingSupported = true;

    private void HandleSetupFailed(GoogleIabResult result)
    {
        _isBillingSupported = false;
        // Kept for IsBillingSupported, which hands it to the failure of each purchase tried while
        // billing is unsupported.
        _billingNotSupportedMessage = result.Message ?? string.Empty;
    }

    private void HandleQueryInventorySucceeded(List<GoogleIabProductDetail> details)
    {
        Logger.Debug("QueryInventorySucceededEvent");
        HandleSuccessQuery([.. details.Select(static detail => detail.ToProduct())]);
    }

    private void HandleQueryInventoryFailed(GoogleIabResult result)
    {
        Logger.Debug("ProductListRequestFailed: " + result);
        HandleFailureQuery(QueryError.FailedOnPlatformRequest(result.Message));
    }

    private void HandlePurchaseSucceeded(GoogleIabPurchase? purchase)
    {
        Logger.Debug("PurchaseSucceededEvent");
        if (purchase is null)
        {
            HandleSuccessPurchase(null, PurchaseSuccessTypes.NoPurchases);
            return;
        }

        Logger.Debug("OriginalJson:" + purchase.OriginalJson);
        var purchased = purchase.ToPurchasedProduct();
        // A pending purchase is not paid yet, so it must not reach the purchased step or be
        // consumed. It is reported as a success of type Pending, which also ends the current
        // purchase.
        if (purchase.IsPending)
        {
            HandleSuccessPurchase(purchased, PurchaseSuccessTypes.Pending);
            return;
        }

        // When the purchased step approves, it continues with FinishPurchaseCore.
        HandlePurchasedRequest(purchased);
    }

    private void HandlePurchaseFailed(GoogleIabResult result)
    {
        Logger.Debug("purchase failed with error: " + result);
        var id = ProductIdOrUnknown;
        // The first match wins: a cancellation by the user, then one caused by pausing the
        // application, then any other failure. A failed purchases query of the pre-purchase step
        // is sorted the same way.
        HandleFailurePurchase(
            result.IsBillingResponseResultUserCanceled ? PurchaseError.Cancelled(id, result.Message)
            : result.IsPurchaseCanceledByAppPausing ? PurchaseError.CanceledByAppPausing(id, result.Message)
            : PurchaseError.FailedOnPlatformPurchase(id, result.Message));
    }

    private void HandleConsumeSucceeded(GoogleIabPurchase purchase) => Finished("HandleConsumeSucceeded: {0}", purchase);

    private void HandleConsumeFailed(GoogleIabResult result) => FinishFailed("HandleConsumeFailed: ", result);

    private void HandleAcknowledgeSucceeded(GoogleIabPurchase purchase) => Finished("HandleAcknowledgeSucceeded: {0}", purchase);

    private void HandleAcknowledgeFailed(GoogleIabResult result) => FinishFailed("HandleAcknowledgeFailed: ", result);

    private void Finished(string format, GoogleIabPurchase purchase)
    {
        Logger.Debug(format, purchase.ProductId);
        // With no current purchase, as after a resume, the base class fetches the product through
        // ReQueryProductsCore before it reports.
        HandleSuccessPurchase(purchase.ToPurchasedProduct(), PurchaseSuccessTypes.Normal);
    }

    private void FinishFailed(string prefix, GoogleIabResult result)
    {
        Logger.Debug(prefix + result);
        HandleFailurePurchase(PurchaseError.FailedOnPlatformFinishPurchase(ProductIdOrUnknown, result.Message));
    }

    private void HandleRestoreSucceeded(List<GoogleIabPurchase> purchases)
    {
        Logger.Debug("RestoreRequestSuccessful");
        HandleSuccessRestore([.. purchases.Select(static purchase => purchase.ToPurchasedProduct())]);
    }

    private void HandleRestoreFailed(GoogleIabResult result)
    {
        Logger.Debug("RestoreRequestFailed: " + result);
        HandleFailureRestore(RestoreError.FailedOnPlatformRequest(result.Message));
    }

    private void HandleQueryPurchasesSucceeded(List<GoogleIabPurchase> purchases, List<GoogleIabProductDetail> details)
    {
        Logger.Debug("HandleQueryPurchasesSucceeded");
        // Taken before the loop, so that the early return below also uses up its queue entry.
        var asker = NextAsker();
        List<PurchasedProduct> products = [];
        List<Product> found = [];
        foreach (var purchase in purchases)
        {
            var detail = details.FirstOrDefault(d => d.ProductId == purchase.ProductId);
            // One purchase without a product record fails the whole answer. With three purchases
            // and one record missing, none is reported and _resumedProducts stays unchanged.
            if (detail is null)
            {
                QueryPurchasesFailedFor(asker, new GoogleIabResult(6, MissingDetail));
                return;
            }

            products.Add(purchase.ToPurchasedProduct());
            found.Add(detail.ToProduct());
        }

        // Must come before the handlers: resuming an already acknowledged subscription can finish
        // within HandleSuccessResume, and it then looks for its record here.
        _resumedProducts.AddRange(found);
        switch (asker)
        {
            case Asker.Restore:
                HandleSuccessRestore(products);
                break;
            case Asker.Resume:
                HandleSuccessResume(products);
                break;
            default:
                // Needs the purchase that asked to be still current.
                var context = CurrentPurchaseContext!;
                // An answer nobody asked for can also land here while a product of another type is
                // being bought; that purchase gets null and no ids.
                var subscribed = context.Product!.Type == ProductType.Subscription ? products.Select(static product => product.Id!).ToList() : null;
                HandleExecutePurchase(context, subscribed);
                break;
        }
    }

    private void HandleQueryPurchasesFailed(GoogleIabResult result)
    {
        Logger.Debug("HandleQueryPurchasesFailed: " + result);
        // A failed query uses up its queue entry too, which keeps the following answers matched to
        // their askers.
        QueryPurchasesFailedFor(NextAsker(), result);
    }

    private void QueryPurchasesFailedFor(Asker asker, GoogleIabResult result)
    {
        switch (asker)
        {
            case Asker.Restore:
                HandleFailureRestore(RestoreError.FailedOnPlatformRequest(result.Message));
                break;
            case Asker.PrePurchase:
                // Without the list of existing purchases the subscription cannot go on, so the
                // purchase ends here, before the store's purchase flow was started.
                HandlePurchaseFailed(result);
                break;
            default:
                HandleFailureResume(ResumeError.FailedOnPlatformRequest(result.Message));
                break;
        }
    }

    /// <summary>The step the oldest outstanding query answers; an answer nobody asked for goes where the current contexts point.</summary>
    private Asker NextAsker() =>
        _purchasesAskers.TryDequeue(out var asker) ? asker
        : CurrentRestoreContext is not null ? Asker.Restore
        : CurrentPurchaseContext is not null ? Asker.PrePurchase
        : Asker.Resume;
}
