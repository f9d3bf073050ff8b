namespace Wendrel.Structure;

public sealed class GooglePurchaseRequest(string? platformProductId, string? signedData, string? signature, string? price, string? formattedPrice) : ISerializable
{
    public string? PlatformProductId { get; set; } = platformProductId;

    public string? SignedData { get; set; } = signedData;

    public string? Signature { get; set; } = signature;

    public string? Price { get; set; } = price;

    public string? FormattedPrice { get; set; } = formattedPrice;
}
