using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StartEventMapStage : Rule<StartEventMapStageRequest, UserModelResponse, EventMapRecoverableExceptionResponse>
{
    public override string Path => "/eventMap/startEventMapStage";
}
