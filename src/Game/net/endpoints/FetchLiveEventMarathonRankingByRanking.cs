using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchLiveEventMarathonRankingByRanking : RuleNoGuard<FetchLiveEventMarathonRankingByRankingRequest, FetchLiveEventMarathonRankingByRankingResponse, LiveEventMarathonRecoverableExceptionResponse>
{
    public override string Path => "/eventMarathon/fetchLiveEventMarathonRankingByRanking";
}
