using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchLiveSupporters : RuleNoCache<FetchLiveSupportersRequest, FetchLiveSupportersResponse>
{
    public override string Path => "/live/fetchLiveSupporters";
}
