using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchHistories : Rule<FetchHistoriesRequest, FetchHistoriesResponse>
{
    public override string Path => "/history/fetch";
}
