using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetGameServiceData : RuleNoAuth<GetGameServiceDataRequest, GetGameServiceDataResponse>
{
    public override string Path => "/account/getGameServiceData";

    public override bool DeferAssetUpdate => true;
}
