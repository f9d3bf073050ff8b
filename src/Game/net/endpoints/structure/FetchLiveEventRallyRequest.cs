namespace Wendrel.Structure;

public sealed class FetchLiveEventRallyRequest(int eventRallyId) : ISerializable
{
    public int EventRallyId { get; set; } = eventRallyId;
}
