namespace Mirrane.Billing;

/// <summary>The caller's step after the store has charged: it calls finishPurchase once to let the store finish, or failurePurchasedRequest once.</summary>
public delegate void PurchasedRequestDelegate(PurchasedProduct purchasedProduct, Action<PurchasedProduct> finishPurchase, Action<PurchaseError> failurePurchasedRequest);
