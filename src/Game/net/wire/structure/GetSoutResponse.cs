namespace Wendrel.Structure;

/// <summary>Whether the service has ended.</summary>
public sealed class GetSoutResponse : IDeserializable
{
    /// <summary>True when the service has ended (the client then starts on the refund screen instead of the title screen).</summary>
    public bool IsSout { get; set; }
}
