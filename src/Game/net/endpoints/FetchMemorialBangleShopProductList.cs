using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchMemorialBangleShopProductList : Rule<FetchMemorialBangleShopProductListRequest, FetchMemorialBangleShopProductListResponse>
{
    public override string Path => "/shopMemorialBangle/fetchShopProductList";
}
