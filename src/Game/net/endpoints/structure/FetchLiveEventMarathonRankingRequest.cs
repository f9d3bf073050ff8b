namespace Wendrel.Structure;

public sealed class FetchLiveEventMarathonRankingRequest(int eventMarathonId) : ISerializable
{
    public int EventMarathonId { get; set; } = eventMarathonId;
}
