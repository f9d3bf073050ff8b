namespace Wendrel.Structure;

/// <summary>The live was not started.</summary>
public sealed class StartLiveRecoverableExceptionResponse : IDeserializable
{
    /// <summary>Id of a localized text; the client looks the text up with no format arguments and hands it to the failure handler of the start request, which shows it.</summary>
    public string? ErrorKey { get; set; }
}
