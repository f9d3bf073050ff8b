/*
 * Carries a single marathon event, null until one is set.
 */
namespace Wendrel.Structure;

public sealed class FetchLiveEventMarathonResponse : IDeserializable
{
    /// <summary>The event.</summary>
    public LiveEventMarathon? LiveEventMarathon { get; set; }
}
