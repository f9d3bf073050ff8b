using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchCardConsumedHistories : Rule<FetchCardConsumedHistoriesRequest, FetchCardConsumedHistoriesResponse>
{
    public override string Path => "/history/fetchCardConsumed";
}
