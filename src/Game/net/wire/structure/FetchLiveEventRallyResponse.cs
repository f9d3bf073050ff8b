namespace Wendrel.Structure;

/// <summary>The reply of "/eventRally/fetchLiveEventRally".</summary>
public sealed class FetchLiveEventRallyResponse : IDeserializable
{
    /// <summary>The rally event with its lives and ranking; the client keeps it as its current rally.</summary>
    public LiveEventRally? LiveEventRally { get; set; }
}
