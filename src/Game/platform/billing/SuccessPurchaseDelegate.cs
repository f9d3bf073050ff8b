namespace Mirrane.Billing;

/// <summary>Receives a finished purchase, one awaiting payment, or no purchased product when nothing was bought.</summary>
public delegate void SuccessPurchaseDelegate(Product? product, PurchasedProduct? purchasedProduct, PurchaseSuccessTypes successType);
