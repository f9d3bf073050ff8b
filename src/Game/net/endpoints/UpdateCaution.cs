using Wendrel.Structure;

namespace Wendrel.SVAPI;

/// <summary>Tells the server that the player has seen a caution; sent under the start-up key.</summary>
public sealed class UpdateCaution : RuleNoAuth<UpdateCautionRequest, EmptyResponse>
{
    public override string Path => "/user/updateCaution";

    public override bool DeferAssetUpdate => true;
}
