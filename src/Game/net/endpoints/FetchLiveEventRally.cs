using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchLiveEventRally : Rule<FetchLiveEventRallyRequest, FetchLiveEventRallyResponse, EventRallyRecoverableExceptionResponse>
{
    public override string Path => "/eventRally/fetchLiveEventRally";
}
