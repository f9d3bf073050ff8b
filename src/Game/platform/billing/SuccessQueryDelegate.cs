namespace Mirrane.Billing;

/// <summary>Receives the store's product records.</summary>
public delegate void SuccessQueryDelegate(List<Product> products);
