namespace Wendrel.Structure;

/// <summary>A whole marathon event.</summary>
public sealed class FetchLiveEventMarathonResponse : IDeserializable
{
    /// <summary>The event.</summary>
    public LiveEventMarathon? LiveEventMarathon { get; set; }
}
