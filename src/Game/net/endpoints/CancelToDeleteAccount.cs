using Wendrel.Structure;

namespace Wendrel.SVAPI;

/// <summary>Withdraws the account's pending deletion; sent under the start-up key.</summary>
public sealed class CancelToDeleteAccount : RuleNoAuth<CancelToDeleteAccountRequest, EmptyResponse>
{
    public override string Path => "/user/cancelToDeleteAccount";

    public override bool DeferAssetUpdate => true;
}
