/*
 * Serves as the executor that BillingService builds when the platform is iOS. A purchase enters
 * through PrePurchaseCore, which passes the current context to HandleExecutePurchase, and the
 * resume overloads all narrow down to the two-argument form, which leaves the work to the base
 * class's ResumeThroughContext. The class keeps no state of its own beyond setting the inherited
 * Disposed flag.
 */
namespace Mirrane.Billing;

/// <summary>The StoreKit executor's frame: it approves billing and runs the pre-purchase step; its store operations do nothing.</summary>
public sealed class BillingIos : AbstractBilling
{
    public BillingIos(
        PrePurchaseRequestDelegate? defaultPrePurchaseRequest,
        PurchasedRequestDelegate? defaultPurchasedRequest,
        SuccessPurchaseDelegate? defaultSuccessPurchase,
        FailurePurchaseDelegate? defaultFailurePurchase,
        RefreshReceiptDelegate? defaultRefreshReceipt,
        ShouldAddStorePaymentDelegate? shouldAddStorePayment)
        : base(Mirrane.Logger.Get(typeof(BillingIos)), defaultPrePurchaseRequest, defaultPurchasedRequest, defaultSuccessPurchase, defaultFailurePurchase, defaultRefreshReceipt)
    {
        // Promoted purchases are not taken, so the store-payment step is never kept.
        _ = shouldAddStorePayment;
    }

    public override void Dispose()
    {
        Disposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The constant true has an effect in BillingService: once this executor is in place, a further
    /// Initialize returns early, so the callbacks given first stay in force and later ones are
    /// ignored.
    /// </summary>
    public override (bool IsSupported, string Message) IsBillingSupported() => (true, string.Empty);

    public override void Resume(Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts) => Resume(onGetResumeProducts, null);

    /// <summary>
    /// The selector and the log format belong together: the format labels its first value
    /// TransactionID, so a change to the chosen id needs a change to the label. BillingEditor logs
    /// OrderId at the same point.
    /// </summary>
    public override void Resume(Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts, Action<ResumeError>? onFailureGetResumeProducts) =>
        ResumeThroughContext(onGetResumeProducts, onFailureGetResumeProducts, static product => product.TransactionId, "Resume purchased request TransactionID:{0} ProductID:{1}");

    public override void Resume(
        Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts, Action<ResumeError>? onFailureGetResumeProducts, List<ProcessedProduct>? processedProduct) =>
        Resume(onGetResumeProducts, onFailureGetResumeProducts);

    public override void RefreshReceipt()
    {
    }

    public override void OnAfterPlatformPurchase()
    {
    }

    public override void Restore()
    {
    }

    /// <summary>
    /// Needs a current purchase context: the null-forgiving operator only silences the compiler and
    /// would pass a null straight on.
    /// </summary>
    protected override void PrePurchaseCore() => HandleExecutePurchase(CurrentPurchaseContext!, null);

    protected override void QueryProductsCore(List<string>? productIds) => QueryProductsCore(productIds, null);

    protected override void QueryProductsCore(List<string>? productIds, List<string>? subsIds)
    {
    }

    protected override void PurchaseCore(PrePurchaseProduct prePurchaseProduct)
    {
    }

    protected override void FinishPurchaseCore(PurchasedProduct purchasedProduct)
    {
    }

    protected override void ReQueryProductsCore(PurchasedProduct purchasedProduct, Action<Product?, PurchasedProduct?, PurchaseSuccessTypes> completeReQuery)
    {
    }

    protected override void FinishRestoredProducts(List<PurchasedProduct> restoredProducts)
    {
    }

    protected override void Resume()
    {
    }
}
