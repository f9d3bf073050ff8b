namespace Wendrel.Structure;

/// <summary>The event definitions alone.</summary>
public sealed class FetchEventStoryViewerResponse : IDeserializable
{
    /// <summary>The current events, as above.</summary>
    public EventStructure? EventStructure { get; set; }
}
