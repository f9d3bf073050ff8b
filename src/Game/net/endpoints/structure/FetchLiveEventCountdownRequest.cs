namespace Wendrel.Structure;

public sealed class FetchLiveEventCountdownRequest(int eventCountdownId) : ISerializable
{
    public int EventCountdownId { get; set; } = eventCountdownId;
}
