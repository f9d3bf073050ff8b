namespace Wendrel.Structure;

public sealed class FetchLiveEventMapRankingRequest(int eventMapId) : ISerializable
{
    public int EventMapId { get; set; } = eventMapId;
}
