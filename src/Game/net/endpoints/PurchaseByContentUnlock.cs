using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class PurchaseByContentUnlock : Rule<PurchaseByContentUnlockRequest, UserModelResponse>
{
    public override string Path => "/shop/purchaseByContentUnlock";
}
