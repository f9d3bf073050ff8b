using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FetchUserVirtualMoney : RuleNoAuth<UserVirtualMoneyRequest, UserVirtualMoneyResponse>
{
    public override string Path => "/refund/fetchUserVirtualMoney";

    public override bool DeferAssetUpdate => true;
}
