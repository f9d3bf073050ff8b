namespace Wendrel.Structure;

public sealed class FetchLiveListRequest(int? eventRallyId, int? liveId) : ISerializable
{
    public int? EventRallyId { get; set; } = eventRallyId;

    public int? LiveId { get; set; } = liveId;
}
