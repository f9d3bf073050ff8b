using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchBailoutShopProductList : Rule<FetchBailoutShopProductListRequest, FetchBailoutShopProductListResponse>
{
    public override string Path => "/shopBailout/fetchShopProductList";
}
