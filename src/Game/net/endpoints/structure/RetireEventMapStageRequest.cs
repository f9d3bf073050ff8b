namespace Wendrel.Structure;

public sealed class RetireEventMapStageRequest(int eventId, int stageNo) : ISerializable
{
    public int EventId { get; set; } = eventId;

    public int StageNo { get; set; } = stageNo;
}
