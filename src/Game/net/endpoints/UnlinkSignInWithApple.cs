using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlinkSignInWithApple : EmptyRule<UnlinkSignInWithAppleResponse>
{
    public override string Path => "/account/unlinkSignInWithApple";

    public override bool DeferAssetUpdate => true;
}
