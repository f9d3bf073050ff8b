using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StopLiveEventCountdown : Rule<StopLiveRequest, UserModelResponse>
{
    public override string Path => "/live/stopEventCountdown";

    public override bool DeferAssetUpdate => true;
}
