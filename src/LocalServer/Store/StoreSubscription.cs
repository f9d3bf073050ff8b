namespace LocalServer.Store;

/// <summary>
/// A subscription as the store holds it: its first order id, the end of the period paid for (Unix seconds), whether it
/// renews by itself, whether a renewal waits for its payment, and when its current period was bought.
/// </summary>
internal sealed record StoreSubscription(string FirstOrderId, long ExpiresAt, bool AutoRenewing, bool IsPending, long PurchasedAt);
