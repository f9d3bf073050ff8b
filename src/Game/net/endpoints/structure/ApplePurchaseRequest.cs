namespace Wendrel.Structure;

public sealed class ApplePurchaseRequest(string? platformProductId, string? receipt, string? transactionId, string? price, string? formattedPrice) : ISerializable
{
    public string? PlatformProductId { get; set; } = platformProductId;

    public string? Receipt { get; set; } = receipt;

    public string? TransactionId { get; set; } = transactionId;

    public string? Price { get; set; } = price;

    public string? FormattedPrice { get; set; } = formattedPrice;
}
