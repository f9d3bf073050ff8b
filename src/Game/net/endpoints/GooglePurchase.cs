using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GooglePurchase : Rule<GooglePurchaseRequest, GooglePurchaseResponse, GooglePurchaseExceptionResponse>
{
    public override string Path => "/billing/googlePurchase";

    public override bool DeferAssetUpdate => true;
}
