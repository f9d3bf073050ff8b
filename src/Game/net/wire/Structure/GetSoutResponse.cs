namespace Wendrel.Structure;

public sealed class GetSoutResponse : IDeserializable
{
    /// <summary>True when the service has ended (the client then starts on the refund screen instead of the title screen).</summary>
    public bool IsSout { get; set; }
}
