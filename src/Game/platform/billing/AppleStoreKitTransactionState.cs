namespace Mirrane.Billing;

/// <summary>The state of a StoreKit transaction.</summary>
public enum AppleStoreKitTransactionState
{
    Purchasing = 0,
    Purchased = 1,
    Failed = 2,
    Restored = 3,
    Deferred = 4,
}
