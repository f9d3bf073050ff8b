using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchGachaList : RuleNoCache<GachaListRequest, GachaListResponse>
{
    public override string Path => "/gacha/fetchGachaList";
}
