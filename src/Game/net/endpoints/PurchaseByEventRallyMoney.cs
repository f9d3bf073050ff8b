using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class PurchaseByEventRallyMoney : Rule<PurchaseByEventRallyMoneyRequest, PurchaseByEventRallyMoneyResponse>
{
    public override string Path => "/eventRally/purchaseByEventRallyMoney";
}
