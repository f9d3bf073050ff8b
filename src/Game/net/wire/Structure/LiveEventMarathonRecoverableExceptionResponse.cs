namespace Wendrel.Structure;

public sealed class LiveEventMarathonRecoverableExceptionResponse : IDeserializable
{
    /// <summary>The server's key of the error, handed to the caller when an entry fails.</summary>
    public string? ErrorKey { get; set; }
}
