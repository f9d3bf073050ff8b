using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class PurchaseByBailout : Rule<PurchaseByBailoutRequest, PurchaseByBailoutResponse>
{
    public override string Path => "/shopBailout/purchaseByBailout";
}
