using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchEventRallyShopProductList : Rule<FetchEventRallyShopProductListRequest, FetchEventRallyShopProductListResponse>
{
    public override string Path => "/eventRally/fetchEventRallyShopProductList";
}
