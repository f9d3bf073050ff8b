namespace LocalServer.Store;

/// <summary>The verdict on a submitted purchase record, and the purchase's token and product when the record is the store's.</summary>
public sealed record ReceiptCheck(ReceiptVerdict Verdict, string? PurchaseToken = null, string? ProductId = null, string? OrderId = null);
