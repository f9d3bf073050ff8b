namespace Wendrel.Structure;

/// <summary>The refund page of an ended service.</summary>
public sealed class RefundTokenResponse : IDeserializable
{
    /// <summary>Address of the refund page for this user.</summary>
    public string? RefundUrl { get; set; }
}
