using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetPackUrl : RuleNoCache<GetPackUrlRequest, GetPackUrlResponse>
{
    public override string Path => "/asset/getPackUrl";
}
