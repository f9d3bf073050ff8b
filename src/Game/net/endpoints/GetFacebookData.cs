using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetFacebookData : RuleNoAuth<GetFacebookDataRequest, GetFacebookDataResponse, FacebookAPIErrorResponse>
{
    public override string Path => "/account/getFacebookData";

    public override bool DeferAssetUpdate => true;
}
