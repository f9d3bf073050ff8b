using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class PrePurchase : Rule<PrePurchaseRequest, PrePurchaseResponse, PrePurchaseExceptionResponse>
{
    public override string Path => "/billing/prePurchase";

    public override bool DeferAssetUpdate => true;
}
