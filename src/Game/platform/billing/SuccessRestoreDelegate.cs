namespace Mirrane.Billing;

/// <summary>Receives the restored purchases; the caller processes them, then calls finishRestore to let the executor finish them.</summary>
public delegate void SuccessRestoreDelegate(List<PurchasedProduct> products, Action<List<PurchasedProduct>> finishRestore);
