using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetSignInWithApple : RuleNoAuth<GetSignInWithAppleDataRequest, GetSignInWithAppleDataResponse, SignInWithAppleAPIErrorResponse>
{
    public override string Path => "/account/getSignInWithAppleData";

    public override bool DeferAssetUpdate => true;
}
