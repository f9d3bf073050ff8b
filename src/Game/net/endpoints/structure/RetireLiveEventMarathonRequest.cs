namespace Wendrel.Structure;

public sealed class RetireLiveEventMarathonRequest(int eventMarathonId) : ISerializable
{
    public int EventMarathonId { get; set; } = eventMarathonId;
}
