using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class CancelToDeleteAccount : RuleNoAuth<CancelToDeleteAccountRequest, EmptyResponse>
{
    public override string Path => "/user/cancelToDeleteAccount";

    public override bool DeferAssetUpdate => true;
}
