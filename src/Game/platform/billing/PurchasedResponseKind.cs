namespace Mirrane.Billing;

/// <summary>The game server's result codes for a submitted purchase, as the billing engine reads them.</summary>
public enum PurchasedResponseKind
{
    Unknown = -1,
    ProcessedSuccessfully = 0,
    AlreadyProcessed = 1,
    InvalidParam = 10,
    InvalidReceipt = 11,
    FailedToConnectToAppStore = 12,
    InvalidProductId = 13,
    ReceiptOutOfDate = 14,
    UnexpectedValidastionError = 19,
    ContentDeliverFailed = 30,
}
