/*
 * Connects callers to the store executor of the running platform. Instance finds or creates the
 * component, Awake resets it, and Initialize then builds the executor together with the queues
 * bound to it. The internal Query, Purchase, Resume and Restore methods only put a context in its
 * queue; Update starts the work on a later pass. The public Resume overloads and RefreshReceipt
 * skip the queues and call the executor directly. Initialize has to come after Awake, which clears
 * the executor and the initialised flag.
 */
using Engine;

namespace Mirrane.Billing;

/// <summary>
/// The billing engine's one entry point: owns the platform executor and four queues of contexts (queries, purchases,
/// resumes, restores), and lets each queue start at most one context per frame.
/// </summary>
/// <remarks>Main thread only, on the persistent scene object "BillingService".</remarks>
public sealed class BillingService : Component
{
    private static readonly LoopValue<BillingService?> Held = new(LoopScope.Application, null);

    private ILogger _logger = Logger.Get(typeof(BillingService));
    /// <summary>
    /// The executor and the four queues are filled by Initialize before IsInitialized turns true,
    /// which is why code behind that flag may use the null-forgiving operator on them.
    /// </summary>
    private AbstractBilling? _billing;
    private ContextQueue<QueryContext>? _queryQueue;
    private ContextQueue<PurchaseContext>? _purchaseQueue;
    private ContextQueue<ResumeContext>? _resumeQueue;
    private ContextQueue<RestoreContext>? _restoreQueue;

    /// <summary>The service, made on a new persistent object when there is none.</summary>
    public static BillingService Instance
    {
        get
        {
            // A destroyed component can still be referenced from managed code, so it is tested for
            // and replaced. The replacement starts uninitialised, and Initialize must be called on
            // it again.
            if (Held.Value is { IsDestroyed: false } held)
            {
                return held;
            }

            var sceneObject = new SceneObject(nameof(BillingService));
            return Held.Value = sceneObject.AddComponent<BillingService>();
        }
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The executor, for the engine's own tests.</summary>
    internal AbstractBilling? Billing => _billing;

    public void Initialize(
        PrePurchaseRequestDelegate? prePurchaseRequest,
        PurchasedRequestDelegate? purchasedRequest,
        SuccessPurchaseDelegate? successPurchase,
        FailurePurchaseDelegate? failurePurchase,
        RefreshReceiptDelegate? refreshReceiptPurchase) =>
        Initialize(prePurchaseRequest, purchasedRequest, successPurchase, failurePurchase, refreshReceiptPurchase, null, false);

    public void Initialize(
        PrePurchaseRequestDelegate? prePurchaseRequest,
        PurchasedRequestDelegate? purchasedRequest,
        SuccessPurchaseDelegate? successPurchase,
        FailurePurchaseDelegate? failurePurchase,
        RefreshReceiptDelegate? refreshReceiptPurchase,
        ShouldAddStorePaymentDelegate? shouldAddStorePayment) =>
        Initialize(prePurchaseRequest, purchasedRequest, successPurchase, failurePurchase, refreshReceiptPurchase, shouldAddStorePayment, false);

    public void Initialize(
        PrePurchaseRequestDelegate? prePurchaseRequest,
        PurchasedRequestDelegate? purchasedRequest,
        SuccessPurchaseDelegate? successPurchase,
        FailurePurchaseDelegate? failurePurchase,
        RefreshReceiptDelegate? refreshReceiptPurchase,
        bool enableClientAcknowledge) =>
        Initialize(prePurchaseRequest, purchasedRequest, successPurchase, failurePurchase, refreshReceiptPurchase, null, enableClientAcknowledge);

    /// <summary>
    /// The executor is passed as a factory, so nothing is constructed when the service is already
    /// running. Any platform other than iOS and Android gets the simulated store. Only BillingIos
    /// receives shouldAddStorePayment, and only BillingAndroid receives enableClientAcknowledge.
    /// </summary>
    public void Initialize(
        PrePurchaseRequestDelegate? prePurchaseRequest,
        PurchasedRequestDelegate? purchasedRequest,
        SuccessPurchaseDelegate? successPurchase,
        FailurePurchaseDelegate? failurePurchase,
        RefreshReceiptDelegate? refreshReceiptPurchase,
        ShouldAddStorePaymentDelegate? shouldAddStorePayment,
        bool enableClientAcknowledge) =>
        Initialize(() =>
            Platform.IsIos() ? new BillingIos(prePurchaseRequest, purchasedRequest, successPurchase, failurePurchase, refreshReceiptPurchase, shouldAddStorePayment)
            : Platform.IsAndroid() ? new BillingAndroid(prePurchaseRequest, purchasedRequest, successPurchase, failurePurchase, refreshReceiptPurchase, enableClientAcknowledge)
            : new BillingEditor(prePurchaseRequest, purchasedRequest, successPurchase, failurePurchase, refreshReceiptPurchase));

    /// <summary>False before initialisation; otherwise whether the executor's store takes purchases.</summary>
    public bool IsBillingSupported() => IsInitialized && _billing!.IsBillingSupported().IsSupported;

    /// <summary>
    /// Before initialisation the resume calls log an error and do nothing, and their callbacks are
    /// not invoked; RefreshReceipt throws instead.
    /// </summary>
    public void Resume() => Initialized()?.Resume(null);

    public void Resume(Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts) => Initialized()?.Resume(onGetResumeProducts);

    public void Resume(Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts, Action<ResumeError>? onFailureGetResumeProducts) =>
        Initialized()?.Resume(onGetResumeProducts, onFailureGetResumeProducts);

    /// <summary>The two-argument form; the processed products are not passed on.</summary>
    public void Resume(
        Action<List<PurchasedProduct>, Action<List<PurchasedProduct>>>? onGetResumeProducts, Action<ResumeError>? onFailureGetResumeProducts, List<ProcessedProduct>? processedProducts) =>
        Resume(onGetResumeProducts, onFailureGetResumeProducts);

    /// <exception cref="InvalidOperationException">The service is not initialised.</exception>
    public void RefreshReceipt() => Executor().RefreshReceipt();

    /// <exception cref="InvalidOperationException">The service is not initialised.</exception>
    public void CaneclRefresh() => Executor().CancelRefreshReceipt();

    /// <summary>No executor here saves a purchase the store started on its own.</summary>
    public string GetSavedIAPPromoProductId() => string.Empty;

    internal void Query(QueryContext context) => Enqueue(_queryQueue, context);

    internal void Purchase(PurchaseContext context) => Enqueue(_purchaseQueue, context);

    internal void Resume(ResumeContext context) => Enqueue(_resumeQueue, context);

    internal void Restore(RestoreContext context) => Enqueue(_restoreQueue, context);

    /// <summary>Initialises with the executor <paramref name="make"/> builds, unless the service already runs on a supporting store.</summary>
    internal void Initialize(Func<AbstractBilling> make)
    {
        // Both tests matter: a service whose store refuses billing can be initialised again, for
        // example after BillingEditor ran with a stub error flagged IsBillingNotSupported.
        if (IsInitialized && IsBillingSupported())
        {
            _logger.Debug("Already initialized");
            return;
        }

        _logger.Debug("Initialize BillingService");

        // The replaced executor would otherwise keep its store connection and its events until it is collected.
        _billing?.Dispose();
        var billing = _billing = make();
        // Each queue is bound to one executor, so a new executor needs new queues; contexts still
        // waiting in the old ones are not carried over.
        _queryQueue = new ContextQueue<QueryContext>(billing);
        _purchaseQueue = new ContextQueue<PurchaseContext>(billing);
        _resumeQueue = new ContextQueue<ResumeContext>(billing);
        _restoreQueue = new ContextQueue<RestoreContext>(billing);
        // Set last, so if the factory throws during a first initialisation the service still
        // counts as uninitialised.
        IsInitialized = true;
    }

    protected override void Awake()
    {
        // Executors may post their answers through the dispatcher, as BillingEditor does, so it is
        // made ready before one can be built.
        MainThreadDispatcher.Initialize();
        SceneObject.KeepAcrossSceneLoads();
        _logger = Logger.Get(typeof(BillingService));
        _billing = null;
        IsInitialized = false;
    }

    protected override void Update()
    {
        if (!IsInitialized)
        {
            return;
        }

        // With one context per queue, a frame starts four at most, taking queries first and
        // restores last.
        _queryQueue!.ProcessQueue();
        _purchaseQueue!.ProcessQueue();
        _resumeQueue!.ProcessQueue();
        _restoreQueue!.ProcessQueue();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // Acts only on the return from a pause, when the executor is told that the app is in front
        // again.
        if (!paused && IsInitialized)
        {
            _billing!.OnAfterPlatformPurchase();
        }
    }

    protected override void OnDestroy()
    {
        if (IsInitialized)
        {
            _billing!.Dispose();
        }

        // Only the held instance clears the field. If a replacement has already been stored, the
        // late destruction of the old service must not drop it.
        if (ReferenceEquals(Held.Value, this))
        {
            Held.Value = null;
        }
    }

    private AbstractBilling? Initialized()
    {
        if (IsInitialized)
        {
            return _billing;
        }

        _logger.Error("BillingService has not been initialized yet.");
        return null;
    }

    /// <summary>
    /// For calls that must not fail silently: it throws where Initialized logs and returns null.
    /// </summary>
    private AbstractBilling Executor() => _billing ?? throw new InvalidOperationException("The billing service is not initialised.");

    /// <summary>
    /// A context that arrives before initialisation is dropped with a logged error, not kept for
    /// later. The queue argument is null in that case, so it is touched only after the check.
    /// </summary>
    private void Enqueue<T>(ContextQueue<T>? queue, T context)
        where T : Context
    {
        if (Initialized() is not null)
        {
            queue!.Enqueue(context);
        }
    }
}
