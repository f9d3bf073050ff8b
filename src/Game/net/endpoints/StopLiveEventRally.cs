using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StopLiveEventRally : Rule<StopLiveRequest, UserModelResponse>
{
    public override string Path => "/live/stopEventRally";

    public override bool DeferAssetUpdate => true;
}
