namespace Wendrel.Structure;

/// <summary>A typed error body of the flower-stand feature.</summary>
public sealed class EventFlowerStandRecoverableExceptionResponse : IDeserializable
{
    /// <summary>Key of the error.</summary>
    public string? ErrorKey { get; set; }
}
