using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class LinkTwitter : Rule<LinkTwitterRequest, LinkTwitterResponse, TwitterAPIErrorResponse>
{
    public override string Path => "/account/linkTwitter";

    public override bool DeferAssetUpdate => true;
}
