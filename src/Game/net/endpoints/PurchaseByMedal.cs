using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class PurchaseByMedal : Rule<PurchaseByMedalRequest, PurchaseByMedalResponse>
{
    public override string Path => "/shop/purchaseByMedal";
}
