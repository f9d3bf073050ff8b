using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchLiveEventMapRanking : RuleNoGuard<FetchLiveEventMapRankingRequest, FetchLiveEventMapRankingResponse, EventMapRecoverableExceptionResponse>
{
    public override string Path => "/eventMap/fetchLiveEventMapRanking";
}
