namespace Wendrel.Structure;

public sealed class ClearNormalMissionRequest(int normalMissionId) : ISerializable
{
    public int NormalMissionId { get; set; } = normalMissionId;
}
