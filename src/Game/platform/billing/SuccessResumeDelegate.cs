namespace Mirrane.Billing;

/// <summary>Receives the unfinished purchases the store still holds.</summary>
public delegate void SuccessResumeDelegate(List<PurchasedProduct> products);
