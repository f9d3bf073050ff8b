using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class PurchaseByCollect : Rule<PurchaseByCollectRequest, UserModelResponse>
{
    public override string Path => "/shop/purchaseByCollect";
}
