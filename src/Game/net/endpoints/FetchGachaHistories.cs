using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchGachaHistories : Rule<FetchGachaHistoriesRequest, FetchGachaHistoriesResponse>
{
    public override string Path => "/history/fetchGacha";
}
