using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class LinkNorvuId : EmptyRule<LinkNorvuIdResponse, NorvuIdAPIErrorResponse>
{
    public override string Path => "/account/linkNorvuId";

    public override bool DeferAssetUpdate => true;
}
