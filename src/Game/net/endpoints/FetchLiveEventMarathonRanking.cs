using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchLiveEventMarathonRanking : RuleNoGuard<FetchLiveEventMarathonRankingRequest, FetchLiveEventMarathonRankingResponse, LiveEventMarathonRecoverableExceptionResponse>
{
    public override string Path => "/eventMarathon/fetchLiveEventMarathonRanking";
}
