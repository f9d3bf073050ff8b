using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class AppleBilling : Rule<ApplePurchaseRequest, ApplePurchaseResponse, ApplePurchaseExceptionResponse>
{
    public override string Path => "/billing/applePurchase";

    public override bool DeferAssetUpdate => true;
}
