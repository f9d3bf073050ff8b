namespace Wendrel.Structure;

public sealed class PrePurchaseRequest(string? platformProductId) : ISerializable
{
    public string? PlatformProductId { get; set; } = platformProductId;
}
