namespace Wendrel.Structure;

public sealed class RestoreSubscriptionInfo(string? platformProductId, string? receiptKey, string? receipt) : ISerializable
{
    public string? PlatformProductId { get; set; } = platformProductId;

    public string? ReceiptKey { get; set; } = receiptKey;

    public string? Receipt { get; set; } = receipt;
}
