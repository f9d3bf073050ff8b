using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetTwitterData : RuleNoAuth<GetTwitterDataRequest, GetTwitterDataResponse, TwitterAPIErrorResponse>
{
    public override string Path => "/account/getTwitterData";

    public override bool DeferAssetUpdate => true;
}
