namespace Wendrel.Structure;

public sealed class FetchLiveEventMarathonRequest(int eventMarathonId) : ISerializable
{
    public int EventMarathonId { get; set; } = eventMarathonId;
}
