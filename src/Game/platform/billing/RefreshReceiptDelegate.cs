namespace Mirrane.Billing;

/// <summary>Asks the caller whether to refresh a receipt the server called out of date: it calls refreshReceipt or cancelRefreshReceipt once.</summary>
public delegate void RefreshReceiptDelegate(PurchasedProduct purchasedProduct, Action refreshReceipt, Action cancelRefreshReceipt);
