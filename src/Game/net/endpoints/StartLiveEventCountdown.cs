using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StartLiveEventCountdown : Rule<StartLiveEventCountdownRequest, StartLiveEventCountdownResponse, StartLiveRecoverableExceptionResponse>
{
    public override string Path => "/live/startEventCountdown";
}
