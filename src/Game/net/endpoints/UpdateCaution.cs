using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UpdateCaution : RuleNoAuth<UpdateCautionRequest, EmptyResponse>
{
    public override string Path => "/user/updateCaution";

    public override bool DeferAssetUpdate => true;
}
