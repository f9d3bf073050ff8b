using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StopLiveEventMarathon : Rule<StopLiveRequest, UserModelResponse>
{
    public override string Path => "/live/stopEventMarathon";

    public override bool DeferAssetUpdate => true;
}
