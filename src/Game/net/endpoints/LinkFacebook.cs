using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class LinkFacebook : Rule<LinkFacebookRequest, LinkFacebookResponse, FacebookAPIErrorResponse>
{
    public override string Path => "/account/linkFacebook";

    public override bool DeferAssetUpdate => true;
}
