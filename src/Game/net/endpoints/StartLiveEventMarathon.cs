using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StartLiveEventMarathon : Rule<StartLiveEventMarathonRequest, StartLiveResponse, StartLiveRecoverableExceptionResponse>
{
    public override string Path => "/live/startEventMarathon";
}
