using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchLiveList : Rule<FetchLiveListRequest, FetchLiveListResponse>
{
    public override string Path => "/live/fetchLiveList";
}
