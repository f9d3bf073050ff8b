namespace Mirrane.Billing;

/// <summary>The caller's step before the store purchase: it may amend the product, then calls startPurchase once, or failurePrePurchase once.</summary>
public delegate void PrePurchaseRequestDelegate(PrePurchaseProduct product, Action<PrePurchaseProduct> startPurchase, Action<PurchaseError> failurePrePurchase);
