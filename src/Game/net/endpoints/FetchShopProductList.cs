using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchShopProductList : Rule<FetchShopProductListRequest, FetchShopProductListResponse>
{
    public override string Path => "/shop/fetchShopProductList";
}
