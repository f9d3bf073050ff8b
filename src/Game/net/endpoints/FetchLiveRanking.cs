using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchLiveRanking : RuleNoGuard<FetchLiveRankingRequest, FetchLiveRankingResponse>
{
    public override string Path => "/live/fetchLiveRanking";
}
