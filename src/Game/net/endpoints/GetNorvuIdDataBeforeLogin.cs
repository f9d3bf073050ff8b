using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetNorvuIdDataBeforeLogin : RuleNoAuth<GetNorvuIdDataRequest, GetNorvuIdDataResponse, NorvuIdAPIErrorResponse>
{
    public override string Path => "/account/getNorvuIdDataBeforeLogin";

    public override bool DeferAssetUpdate => true;
}
