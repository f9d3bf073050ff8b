namespace Wendrel.Structure;

/// <summary>The map request was refused; the client calls the failure handler of the request.</summary>
public sealed class EventMapRecoverableExceptionResponse : IDeserializable
{
    /// <summary>Id of a localized text describing the refusal; the client does not read it.</summary>
    public string? ErrorKey { get; set; }
}
