using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchLiveEventCountdown : Rule<FetchLiveEventCountdownRequest, FetchLiveEventCountdownResponse, LiveEventCountdownRecoverableExceptionResponse>
{
    public override string Path => "/eventCountdown/fetchLiveEventCountdown";
}
