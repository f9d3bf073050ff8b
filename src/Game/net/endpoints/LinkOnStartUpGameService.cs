using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class LinkOnStartUpGameService : Rule<LinkGameServiceRequest, LinkGameServiceResponse>
{
    public override string Path => "/account/linkOnStartUpGameService";

    public override bool DeferAssetUpdate => true;
}
