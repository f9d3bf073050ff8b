using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlinkNorvuId : Rule<UnlinkNorvuIdRequest, UnlinkNorvuIdResponse, NorvuIdAPIErrorResponse>
{
    public override string Path => "/account/unlinkNorvuId";

    public override bool DeferAssetUpdate => true;
}
