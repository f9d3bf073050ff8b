namespace Mirrane.Billing;

/// <summary>Receives why a purchase failed.</summary>
public delegate void FailurePurchaseDelegate(PurchaseError error);
