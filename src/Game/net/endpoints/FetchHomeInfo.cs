using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchHomeInfo : RuleNoCache<FetchHomeInfoRequest, FetchHomeInfoResponse>
{
    public override string Path => "/home/fetchHomeInfo";
}
