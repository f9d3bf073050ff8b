namespace Wendrel.Structure;

/// <summary>The service check's answer.</summary>
public sealed class GetSoutResponse : IDeserializable
{
    /// <summary>The service has ended.</summary>
    public bool IsSout { get; set; }
}
