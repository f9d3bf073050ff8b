using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class LinkGameService : Rule<LinkGameServiceRequest, LinkGameServiceResponse>
{
    public override string Path => "/account/linkGameService";

    public override bool DeferAssetUpdate => true;
}
