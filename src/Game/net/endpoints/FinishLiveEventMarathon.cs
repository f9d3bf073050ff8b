using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FinishLiveEventMarathon : Rule<FinishLiveRequest, FinishLiveResponse>
{
    public override string Path => "/live/finishEventMarathon";

    public override bool DeferAssetUpdate => true;
}
