using Wendrel.Structure;

namespace Wendrel.SVAPI;

/// <summary>The service check: whether the service has ended.</summary>
public sealed class GetSoutFlag : RuleNoAuth<GetSoutRequest, GetSoutResponse>
{
    public override string Path => "/refund/getSout";

    public override bool DeferAssetUpdate => true;
}
