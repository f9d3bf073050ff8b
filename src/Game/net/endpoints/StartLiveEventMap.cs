using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StartLiveEventMap : Rule<StartLiveEventMapRequest, StartLiveResponse, StartLiveRecoverableExceptionResponse>
{
    public override string Path => "/live/startEventMap";
}
