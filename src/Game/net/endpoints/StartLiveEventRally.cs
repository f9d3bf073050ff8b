using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StartLiveEventRally : Rule<StartLiveEventRallyRequest, StartLiveResponse, EventRallyRecoverableExceptionResponse>
{
    public override string Path => "/live/startEventRally";
}
