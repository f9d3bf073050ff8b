/*
 * Lets game code subscribe to the answers of the billing plug-in. Each event has its own
 * accessors, which store the delegate in a field of the Handlers object that Subscribers supplies,
 * so subscriptions belong to that object and not to a static field. The listener posts actions
 * that read those fields only when they run on the main thread, so a handler added after an answer
 * arrived but before its action runs is still called.
 */
namespace Mirrane.Billing;

/// <summary>The bridge's fourteen events, each raised on the main thread.</summary>
public static partial class GoogleInAppBilling
{
    public static event Action<GoogleIabResult>? SetupFailed
    {
        // The field goes by reference because adding to a delegate makes a new one, which has to
        // be stored back in its place.
        add => Subscriptions.Add(ref Subscribers.Value.SetupFailed, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.SetupFailed, value);
    }

    public static event Action? SetupSucceeded
    {
        add => Subscriptions.Add(ref Subscribers.Value.SetupSucceeded, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.SetupSucceeded, value);
    }

    /// <summary>
    /// Raised for a failure the plug-in reports and also, with response 6, when a successful
    /// inventory answer does not decode.
    /// </summary>
    public static event Action<GoogleIabResult>? QueryInventoryFailed
    {
        add => Subscriptions.Add(ref Subscribers.Value.QueryInventoryFailed, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.QueryInventoryFailed, value);
    }

    /// <summary>
    /// The list keeps the order of the message and is empty when "Products" is absent. Subscribers
    /// share one list instance, so a handler that changes it changes what later handlers see.
    /// </summary>
    public static event Action<List<GoogleIabProductDetail>>? QueryInventorySucceeded
    {
        add => Subscriptions.Add(ref Subscribers.Value.QueryInventorySucceeded, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.QueryInventorySucceeded, value);
    }

    /// <summary>
    /// Also raised when a purchase answer does not decode, and for rejected arguments of listener
    /// methods that OnArgumentsRejected does not name.
    /// </summary>
    public static event Action<GoogleIabResult>? PurchaseFailed
    {
        add => Subscriptions.Add(ref Subscribers.Value.PurchaseFailed, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.PurchaseFailed, value);
    }

    /// <summary>
    /// The purchase is null when the plug-in reports success without any JSON, so handlers must
    /// check it before reading a field.
    /// </summary>
    public static event Action<GoogleIabPurchase?>? PurchaseSucceeded
    {
        add => Subscriptions.Add(ref Subscribers.Value.PurchaseSucceeded, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.PurchaseSucceeded, value);
    }

    public static event Action<GoogleIabResult>? ConsumeFailed
    {
        add => Subscriptions.Add(ref Subscribers.Value.ConsumeFailed, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.ConsumeFailed, value);
    }

    /// <summary>
    /// The purchase is decoded from the answer itself, so fields the message leaves out are null, 0
    /// or false here.
    /// </summary>
    public static event Action<GoogleIabPurchase>? ConsumeSucceeded
    {
        add => Subscriptions.Add(ref Subscribers.Value.ConsumeSucceeded, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.ConsumeSucceeded, value);
    }

    public static event Action<GoogleIabResult>? AcknowledgeFailed
    {
        add => Subscriptions.Add(ref Subscribers.Value.AcknowledgeFailed, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.AcknowledgeFailed, value);
    }

    public static event Action<GoogleIabPurchase>? AcknowledgeSucceeded
    {
        add => Subscriptions.Add(ref Subscribers.Value.AcknowledgeSucceeded, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.AcknowledgeSucceeded, value);
    }

    /// <summary>Declared for the store's restore answers; the listener has none, restores run through the purchases query.</summary>
    public static event Action<GoogleIabResult>? RestoreFailed
    {
        add => Subscriptions.Add(ref Subscribers.Value.RestoreFailed, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.RestoreFailed, value);
    }

    /// <summary>Declared for the store's restore answers; the listener has none, restores run through the purchases query.</summary>
    public static event Action<List<GoogleIabPurchase>>? RestoreSucceeded
    {
        add => Subscriptions.Add(ref Subscribers.Value.RestoreSucceeded, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.RestoreSucceeded, value);
    }

    /// <summary>
    /// Raised once if either list of the answer fails to decode: one bad product also withholds the
    /// purchases of that message.
    /// </summary>
    public static event Action<GoogleIabResult>? QueryPurchasesFailed
    {
        add => Subscriptions.Add(ref Subscribers.Value.QueryPurchasesFailed, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.QueryPurchasesFailed, value);
    }

    /// <summary>
    /// Purchases come first, then products; either list is empty when its key is absent from the
    /// message.
    /// </summary>
    public static event Action<List<GoogleIabPurchase>, List<GoogleIabProductDetail>>? QueryPurchasesSucceeded
    {
        add => Subscriptions.Add(ref Subscribers.Value.QueryPurchasesSucceeded, value);
        remove => Subscriptions.Remove(ref Subscribers.Value.QueryPurchasesSucceeded, value);
    }

    /// <summary>The subscribers of one loop's events.</summary>
    private sealed class Handlers
    {
        /// <summary>
        /// These are plain fields because the accessors pass them by reference, which a property
        /// would not allow. Null means no subscriber, hence the null-conditional calls in the
        /// listener.
        /// </summary>
        public Action<GoogleIabResult>? SetupFailed;
        public Action? SetupSucceeded;
        public Action<GoogleIabResult>? QueryInventoryFailed;
        public Action<List<GoogleIabProductDetail>>? QueryInventorySucceeded;
        public Action<GoogleIabResult>? PurchaseFailed;
        public Action<GoogleIabPurchase?>? PurchaseSucceeded;
        public Action<GoogleIabResult>? ConsumeFailed;
        public Action<GoogleIabPurchase>? ConsumeSucceeded;
        public Action<GoogleIabResult>? AcknowledgeFailed;
        public Action<GoogleIabPurchase>? AcknowledgeSucceeded;
        public Action<GoogleIabResult>? RestoreFailed;
        public Action<List<GoogleIabPurchase>>? RestoreSucceeded;
        public Action<GoogleIabResult>? QueryPurchasesFailed;
        public Action<List<GoogleIabPurchase>, List<GoogleIabProductDetail>>? QueryPurchasesSucceeded;
    }
}
