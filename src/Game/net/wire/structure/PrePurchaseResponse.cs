namespace Wendrel.Structure;

/// <summary>The server has registered the purchase that is about to start.</summary>
public sealed class PrePurchaseResponse : IDeserializable
{
    /// <summary>Payload text of the prepared purchase.</summary>
    public string? Payload { get; set; }
}
