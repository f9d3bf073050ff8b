namespace Mirrane.Billing;

/// <summary>Accepted by the service's initialisation for a store that starts purchases itself; never called.</summary>
public delegate void ShouldAddStorePaymentDelegate(Product product);
