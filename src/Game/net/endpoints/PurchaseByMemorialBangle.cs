using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class PurchaseByMemorialBangle : Rule<PurchaseByMemorialBangleRequest, PurchaseByMemorialBangleResponse, PurchaseByMemorialBangleFailResponse>
{
    public override string Path => "/shopMemorialBangle/purchaseByMemorialBangle";
}
