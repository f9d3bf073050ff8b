using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FinishLiveEventCountdown : Rule<FinishLiveRequest, FinishLiveResponse>
{
    public override string Path => "/live/finishEventCountdown";

    public override bool DeferAssetUpdate => true;
}
