using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlinkFacebook : EmptyRule<UnlinkFacebookResponse>
{
    public override string Path => "/account/unlinkFacebook";

    public override bool DeferAssetUpdate => true;
}
