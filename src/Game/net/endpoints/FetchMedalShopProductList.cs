using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchMedalShopProductList : Rule<FetchMedalShopProductListRequest, FetchMedalShopProductListResponse>
{
    public override string Path => "/medal/fetchMedalShopProductList";
}
