/*
 * Ties the event map stage retirement request to its path and recoverable exception type.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class RetireEventMapStage : Rule<RetireEventMapStageRequest, UserModelResponse, EventMapRecoverableExceptionResponse>
{
    public override string Path => "/eventMap/retireEventMapStage";
}
