namespace Mirrane.Billing;

/// <summary>
/// The store-independent half of every billing executor: runs the four kinds of context the service hands it, keeps
/// one current context of each kind, and turns every outcome into exactly one success or failure call.
/// </summary>
/// <remarks>
/// Main thread only: store results are posted to the main thread before they reach the handlers. A handler clears
/// its slot before it calls any delegate, so a delegate may start the next context of its kind at once.
/// </remarks>
public abstract partial class AbstractBilling :
    IContextExecutor<QueryContext>, IContextExecutor<PurchaseContext>, IContextExecutor<RestoreContext>, IContextExecutor<ResumeContext>, IDisposable
{
    private readonly PrePurchaseRequestDelegate? _defaultPrePurchaseRequest;
    private readonly PurchasedRequestDelegate? _defaultPurchasedRequest;
    private readonly SuccessPurchaseDelegate? _defaultSuccessPurchase;
    private readonly FailurePurchaseDelegate? _defaultFailurePurchase;
    private readonly RefreshReceiptDelegate? _defaultRefreshReceipt;
    private QueryContext? _query;
    private PurchaseContext? _purchase;
    private RestoreContext? _restore;
    private ResumeContext? _resume;

    protected AbstractBilling(
        ILogger logger,
        PrePurchaseRequestDelegate? defaultPrePurchaseRequest,
        PurchasedRequestDelegate? defaultPurchasedRequest,
        SuccessPurchaseDelegate? defaultSuccessPurchase,
        FailurePurchaseDelegate? defaultFailurePurchase,
        RefreshReceiptDelegate? defaultRefreshReceipt)
    {
        ArgumentNullException.ThrowIfNull(logger);
        Logger = logger;
        _defaultPrePurchaseRequest = defaultPrePurchaseRequest;
        _defaultPurchasedRequest = defaultPurchasedRequest;
        _defaultSuccessPurchase = defaultSuccessPurchase;
        _defaultFailurePurchase = defaultFailurePurchase;
        _defaultRefreshReceipt = defaultRefreshReceipt;
    }

    ~AbstractBilling()
    {
        if (!Disposed)
        {
            Dispose();
        }
    }

    protected ILogger Logger { get; }

    protected QueryContext? CurrentQueryContext => _query;

    protected PurchaseContext? CurrentPurchaseContext => _purchase;

    protected PurchasedProduct? CurrentPurchasedProduct { get; set; }

    protected RestoreContext? CurrentRestoreContext => _restore;

    protected ResumeContext? CurrentResumeContext => _resume;

    protected bool Disposed { get; set; }

    /// <summary>Releases the store connection and sets <see cref="Disposed"/>; a second call does nothing more.</summary>
    public abstract void Dispose();

    public abstract void Resume(Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts);

    public abstract void Resume(Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts, Action<ResumeError>? onFailureGetResumeProducts);

    /// <summary>The two-argument form; every executor ignores the processed products.</summary>
    public abstract void Resume(
        Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts, Action<ResumeError>? onFailureGetResumeProducts, List<ProcessedProduct>? processedProduct);

    /// <summary>Whether the store takes purchases, and the store's message when it does not.</summary>
    public abstract (bool IsSupported, string Message) IsBillingSupported();

    /// <summary>Refreshes the store receipt of <see cref="CurrentPurchasedProduct"/> after the server called it out of date.</summary>
    public abstract void RefreshReceipt();

    /// <summary>Called each time the application comes back to the foreground.</summary>
    public abstract void OnAfterPlatformPurchase();

    /// <summary>Asks the store for the purchases that can be restored.</summary>
    public abstract void Restore();

    public bool CanExecute(QueryContext context) => CurrentQueryContext is null;

    public bool CanExecute(PurchaseContext context) => CurrentPurchaseContext is null;

    public bool CanExecute(RestoreContext context) => CurrentRestoreContext is null && CurrentResumeContext is null;

    public bool CanExecute(ResumeContext context) => CurrentResumeContext is null && CurrentRestoreContext is null;

    public void Execute(QueryContext context)
    {
        if (context is null)
        {
            return;
        }

        Logger.Debug("Execute Query: {0}", context.Id);
        _query = context;
        if (context.QueryRequest is { } request)
        {
            Logger.Debug("Start QueryRequest: {0}", context.Id);
            request(ids => QueryProductsCore(ids), HandleFailureQuery);
        }
        else if (context.QueryItemsRequest is { } itemsRequest)
        {
            Logger.Debug("Start QueryItemRequest: {0}", context.Id);
            itemsRequest(QueryProductsCore, HandleFailureQuery);
        }
        else
        {
            HandleFailureQuery(QueryError.InvalidOperation("QueryRequestDelegate and QueryItemsRequestDelegate was not set."));
        }
    }

    public void Execute(RestoreContext context)
    {
        if (context is null)
        {
            return;
        }

        Logger.Debug("Execute Restore: {0}", context.Id);
        _restore = context;
        Restore();
    }

    public void Execute(ResumeContext context)
    {
        if (context is null)
        {
            return;
        }

        Logger.Debug("Execute Resume: {0}", context.Id);
        _resume = context;
        Resume();
    }

    protected abstract void QueryProductsCore(List<string>? productIds);

    protected abstract void QueryProductsCore(List<string>? productIds, List<string>? subsIds);

    /// <summary>Asks the store for charged but unfinished purchases.</summary>
    protected abstract void Resume();

    protected void HandleSuccessQuery(List<Product> products)
    {
        Logger.Debug("Handle Success Query");
        Hand(Take(ref _query)?.SuccessQuery, success => success(products), "SuccessQueryDelegate was not set.");
    }

    protected void HandleFailureQuery(QueryError error)
    {
        Logger.Debug("Handle Failure Query");
        Hand(Take(ref _query)?.FailureQuery, failure => failure(error), "FailureQueryDelegate was not set. Error:\n{0}", error);
    }

    protected void HandleSuccessRestore(List<PurchasedProduct> products)
    {
        Logger.Debug("Handle Success Restore");
        Hand(Take(ref _restore)?.SuccessRestore, success => success(products, FinishRestoredProducts), "SuccessRestoreDelegate was not set.");
    }

    protected void HandleFailureRestore(RestoreError error)
    {
        Logger.Debug("Handle Failure Restore");
        Hand(Take(ref _restore)?.FailureRestore, failure => failure(error), "FailureRestoreDelegate was not set. Error:\n{0}", error);
    }

    protected void HandleSuccessResume(List<PurchasedProduct> products)
    {
        Logger.Debug("Handle Success Resume");
        Hand(Take(ref _resume)?.SuccessResume, success => success(products), "SuccessResumeDelegate was not set.");
    }

    protected void HandleFailureResume(ResumeError error)
    {
        Logger.Debug("Handle Failure Resume: {0}", CurrentResumeContext?.Id);
        Hand(Take(ref _resume)?.FailureResume, failure => failure(error), "FailureResumeDelegate was not set. Error:\n{0}", error);
    }

    protected abstract void FinishRestoredProducts(List<PurchasedProduct> restoredProducts);

    /// <summary>
    /// The resume entry the store executors share: a resume context through the service's queue, whose products go
    /// to <paramref name="onGetResumeProducts"/> with a continuation that verifies them, or are verified at once.
    /// </summary>
    protected void ResumeThroughContext(
        Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts,
        Action<ResumeError>? onFailureGetResumeProducts,
        Func<PurchasedProduct, string?> transactionOf,
        string lineFormat)
    {
        void Run(List<PurchasedProduct> products)
        {
            foreach (var product in products)
            {
                Logger.Debug(lineFormat, transactionOf(product), product.Id);
                HandlePurchasedRequest(product);
            }
        }

        new ResumeContext(
            products =>
            {
                Logger.Debug("Resume success.");
                if (onGetResumeProducts is null)
                {
                    Run(products);
                }
                else
                {
                    onGetResumeProducts(products, Run);
                }
            },
            error =>
            {
                Logger.Debug("Resume failed.");
                onFailureGetResumeProducts?.Invoke(error);
            }).Execute();
    }

    /// <summary>Calls the result delegate of a finished context, or warns that there is none.</summary>
    private void Hand<T>(T? target, Action<T> call, string warning, object? error = null)
        where T : Delegate
    {
        if (target is null)
        {
            if (error is null)
            {
                Logger.Warn(warning);
            }
            else
            {
                Logger.Warn(warning, error);
            }

            return;
        }

        call(target);
    }

    private static T? Take<T>(ref T? slot)
        where T : class
    {
        var taken = slot;
        slot = null;
        return taken;
    }
}
