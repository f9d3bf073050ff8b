using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReadLoveLevelStageUp : Rule<ReadLoveLevelStageUpRequest, UserModelResponse>
{
    public override string Path => "/infoTrigger/readLoveLevelStageUp";
}
