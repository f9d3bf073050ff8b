using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetRefundToken : RuleNoAuth<RefundTokenRequest, RefundTokenResponse>
{
    public override string Path => "/refund/getRefundToken";

    public override bool DeferAssetUpdate => true;
}
