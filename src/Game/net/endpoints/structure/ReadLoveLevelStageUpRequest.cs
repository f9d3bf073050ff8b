namespace Wendrel.Structure;

public sealed class ReadLoveLevelStageUpRequest(int idolIdAndLoveLevelStage) : ISerializable
{
    public int IdolIdAndLoveLevelStage { get; set; } = idolIdAndLoveLevelStage;
}
