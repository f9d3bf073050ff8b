namespace Wendrel.Structure;

public sealed class StartEventMapStageRequest(int eventId, int stageNo) : ISerializable
{
    public int EventId { get; set; } = eventId;

    public int StageNo { get; set; } = stageNo;
}
