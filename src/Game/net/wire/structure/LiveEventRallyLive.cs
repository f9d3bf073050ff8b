namespace Wendrel.Structure;

/// <summary>One live of a rally event.</summary>
public sealed class LiveEventRallyLive : IDeserializable
{
    /// <summary>Id of the live (live master).</summary>
    public int LiveId { get; set; }

    /// <summary>Sort key of the live in the rally's live list, smaller first.</summary>
    public int DisplayPriority { get; set; }
}
