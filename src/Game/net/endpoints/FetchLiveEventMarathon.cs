using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchLiveEventMarathon : RuleNoCache<FetchLiveEventMarathonRequest, FetchLiveEventMarathonResponse, LiveEventMarathonRecoverableExceptionResponse>
{
    public override string Path => "/eventMarathon/fetchLiveEventMarathon";
}
