using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchLiveEventRallyRanking : Rule<FetchLiveEventRallyRankingRequest, FetchLiveEventRallyRankingResponse, EventRallyRecoverableExceptionResponse>
{
    public override string Path => "/eventRally/fetchLiveEventRallyRanking";
}
