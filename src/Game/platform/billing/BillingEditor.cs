/*
 * Plays the store's part by calling the base class's Handle methods itself, so the purchase
 * callbacks run without a platform SDK. PrePurchaseCore hands the current context to
 * HandleExecutePurchase; PurchaseCore, FinishPurchaseCore and ReQueryProductsCore each report a
 * result built from the id they were given, or the stub error if its flag names that step. The
 * stubs are static, so one setting covers all instances, and each step reads them when it runs.
 */
using Engine;

namespace Mirrane.Billing;

/// <summary>
/// The simulated store of platforms without one: made-up records, product queries and restores answered in a later
/// frame and everything else at once; the two stub errors make a chosen step fail.
/// </summary>
public sealed class BillingEditor : AbstractBilling
{
    private const string Description = "DescriptionDescriptionDescriptionDescriptionDescription";
    /// <summary>
    /// Price, FormattedPrice and the JPY code in Made describe one amount but are separate
    /// literals, so change all three together.
    /// </summary>
    private const string Price = "10500";
    private const string FormattedPrice = "¥10,500";

    private static readonly LoopValue<QueryError?> QueryStub = new(LoopScope.Application, null);
    /// <summary>
    /// One error serves four steps: each looks only at its own flag, so an error with none of those
    /// flags set changes nothing. Dispose leaves the value in place; set it to null to end the
    /// simulated failure.
    /// </summary>
    private static readonly LoopValue<PurchaseError?> PurchaseStub = new(LoopScope.Application, null);

    public BillingEditor(
        PrePurchaseRequestDelegate? defaultPrePurchaseRequest,
        PurchasedRequestDelegate? defaultPurchasedRequest,
        SuccessPurchaseDelegate? defaultSuccessPurchase,
        FailurePurchaseDelegate? defaultFailurePurchase,
        RefreshReceiptDelegate? defaultRefreshReceipt)
        : base(Mirrane.Logger.Get(typeof(BillingEditor)), defaultPrePurchaseRequest, defaultPurchasedRequest, defaultSuccessPurchase, defaultFailurePurchase, defaultRefreshReceipt)
    {
    }

    /// <summary>When set, every product query fails with it.</summary>
    public static QueryError? StubQueryError
    {
        get => QueryStub.Value;
        set => QueryStub.Value = value;
    }

    /// <summary>When set, the step its flag names fails with it: support check, store purchase, store finish or re-query.</summary>
    public static PurchaseError? StubPurchaseError
    {
        get => PurchaseStub.Value;
        set => PurchaseStub.Value = value;
    }

    public override void Dispose()
    {
        Disposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A null stub message becomes an empty string. Reporting false here also lets
    /// BillingService.Initialize replace the executor instead of returning early.
    /// </summary>
    public override (bool IsSupported, string Message) IsBillingSupported() =>
        StubPurchaseError is { IsBillingNotSupported: true } stub ? (false, stub.Message ?? string.Empty) : (true, string.Empty);

    public override void Resume(Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts) => Resume(onGetResumeProducts, null);

    /// <summary>Finds nothing, without a context: the caller's step gets an empty list and the continuation.</summary>
    public override void Resume(Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts, Action<ResumeError>? onFailureGetResumeProducts)
    {
        Logger.Debug("Resume success.");
        // The continuation takes whatever list the caller passes back, so a caller can hand in its
        // own records and have them go through HandlePurchasedRequest in list order. With a null
        // callback only the log line is written.
        onGetResumeProducts?.Invoke([], products =>
        {
            foreach (var product in products)
            {
                Logger.Debug("Resume purchased request OrderID:{0} ProductID:{1}", product.OrderId, product.Id);
                HandlePurchasedRequest(product);
            }
        });
    }

    public override void Resume(
        Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts, Action<ResumeError>? onFailureGetResumeProducts, List<ProcessedProduct>? processedProduct) =>
        Resume(onGetResumeProducts, onFailureGetResumeProducts);

    /// <summary>Ends the purchase: the simulated store has no receipt to refresh.</summary>
    public override void RefreshReceipt() => FailRefreshWithoutReceipt();

    public override void OnAfterPlatformPurchase()
    {
    }

    public override void Restore()
    {
        List<PurchasedProduct> products = [new("0", isEditor: true), new("1", isEditor: true), new("2", isEditor: true)];
        MainThreadDispatcher.Post(() => HandleSuccessRestore(products));
    }

    protected override void PrePurchaseCore() => HandleExecutePurchase(CurrentPurchaseContext!, null);

    protected override void QueryProductsCore(List<string>? productIds) => QueryProductsCore(productIds, null);

    protected override void QueryProductsCore(List<string>? productIds, List<string>? subsIds)
    {
        // The stub is checked before the ids, so even an empty query fails while it is set.
        if (StubQueryError is { } stub)
        {
            HandleFailureQuery(stub);
            return;
        }

        // Products come first, then subscriptions; a null list counts as empty and duplicates are
        // kept. Ids [a] and [b, a] give three products titled Title:a, Title:b and Title:a.
        List<Product> products = [.. (productIds ?? []).Concat(subsIds ?? []).Select(static id => Made(id, "Title:" + id))];
        // An empty query succeeds inside this call, while a non-empty one is answered after it has
        // returned, so callers must cope with both timings.
        if (products.Count == 0)
        {
            HandleSuccessQuery([]);
            return;
        }

        MainThreadDispatcher.Post(() => HandleSuccessQuery(products));
    }

    protected override void PurchaseCore(PrePurchaseProduct prePurchaseProduct)
    {
        if (StubPurchaseError is { IsFailedOnPlatformPurchase: true } stub)
        {
            HandleFailurePurchase(stub);
            return;
        }

        HandlePurchasedRequest(new PurchasedProduct(prePurchaseProduct.Id!, isEditor: true));
    }

    protected override void FinishPurchaseCore(PurchasedProduct purchasedProduct)
    {
        if (StubPurchaseError is { IsFailedOnPlatformFinishPurchase: true } stub)
        {
            HandleFailurePurchase(stub);
            return;
        }

        HandleSuccessPurchase(purchasedProduct, PurchaseSuccessTypes.Normal);
    }

    /// <summary>
    /// On a stub failure completeReQuery is not called; HandleFailurePurchase gets the error
    /// instead, so one call reports one outcome.
    /// </summary>
    protected override void ReQueryProductsCore(PurchasedProduct purchasedProduct, Action<Product?, PurchasedProduct?, PurchaseSuccessTypes> completeReQuery)
    {
        if (StubPurchaseError is { IsFailedOnReQuery: true } stub)
        {
            HandleFailurePurchase(stub);
            return;
        }

        // The fixed title tells a re-queried product from a queried one: id gem is titled
        // Title:gem by QueryProductsCore but not here.
        completeReQuery(Made(purchasedProduct.Id!, "TitleTitleTitleTitleTitle"), purchasedProduct, PurchaseSuccessTypes.Normal);
    }

    protected override void FinishRestoredProducts(List<PurchasedProduct> restoredProducts)
    {
    }

    /// <summary>A resume context stays current: the simulated store holds no unfinished purchases to answer with.</summary>
    protected override void Resume()
    {
    }

    private static Product Made(string id, string title) => new(id, ProductType.Inapp, title, Description, Price, FormattedPrice, Currency.Resolve("JPY"));
}
