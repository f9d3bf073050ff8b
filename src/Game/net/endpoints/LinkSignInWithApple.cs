using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class LinkSignInWithApple : Rule<LinkSignInWithAppleRequest, LinkSignInWithAppleResponse, SignInWithAppleAPIErrorResponse>
{
    public override string Path => "/account/linkSignInWithApple";

    public override bool DeferAssetUpdate => true;
}
