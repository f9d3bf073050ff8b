namespace Wendrel.Structure;

/// <summary>The typed error body of the marathon paths.</summary>
public sealed class LiveEventMarathonRecoverableExceptionResponse : IDeserializable
{
    /// <summary>The server's key of the error, handed to the caller when an entry fails.</summary>
    public string? ErrorKey { get; set; }
}
