using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class PurchaseBySnsCoin : Rule<PurchaseBySnsCoinRequest, PurchaseBySnsCoinResponse>
{
    public override string Path => "/shop/purchaseBySnsCoin";

    public override bool DeferAssetUpdate => true;
}
