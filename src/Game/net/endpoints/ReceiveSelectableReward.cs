using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReceiveSelectableReward : Rule<ReceiveSelectableRewardRequest, ReceiveSelectableRewardResponse, ReceiveSelectableRewardExceptionResponse>
{
    public override string Path => "/selectableReward/receive";
}
