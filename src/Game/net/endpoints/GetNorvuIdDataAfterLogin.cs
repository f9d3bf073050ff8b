using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetNorvuIdDataAfterLogin : Rule<GetNorvuIdDataRequest, GetNorvuIdDataResponse, NorvuIdAPIErrorResponse>
{
    public override string Path => "/account/getNorvuIdDataAfterLogin";

    public override bool DeferAssetUpdate => true;
}
