using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ClearNormalMission : Rule<ClearNormalMissionRequest, UserModelResponse>
{
    public override string Path => "/mission/clearNormalMission";
}
