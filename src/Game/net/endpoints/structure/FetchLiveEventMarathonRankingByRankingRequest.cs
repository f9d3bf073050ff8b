namespace Wendrel.Structure;

public sealed class FetchLiveEventMarathonRankingByRankingRequest(int eventMarathonId) : ISerializable
{
    public int EventMarathonId { get; set; } = eventMarathonId;
}
