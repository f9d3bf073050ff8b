namespace Wendrel.Structure;

public sealed class DebugBillingRequest(Tolvane.DM.Dbapi.Platform platform, int platformProductMasterId, string? platformProductId) : ISerializable
{
    public Tolvane.DM.Dbapi.Platform Platform { get; set; } = platform;

    public int PlatformProductMasterId { get; set; } = platformProductMasterId;

    public string? PlatformProductId { get; set; } = platformProductId;
}
