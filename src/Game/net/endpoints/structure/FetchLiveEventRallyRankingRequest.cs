namespace Wendrel.Structure;

public sealed class FetchLiveEventRallyRankingRequest(int eventRallyId) : ISerializable
{
    public int EventRallyId { get; set; } = eventRallyId;
}
