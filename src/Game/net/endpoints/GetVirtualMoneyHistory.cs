using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetVirtualMoneyHistory : Rule<GetVirtualMoneyHistoryRequest, GetVirtualMoneyHistoryResponse>
{
    public override string Path => "/billing/getVirtualMoneyHistory";
}
