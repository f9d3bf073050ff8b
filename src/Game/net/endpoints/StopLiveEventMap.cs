using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StopLiveEventMap : Rule<StopLiveEventMapRequest, UserModelResponse>
{
    public override string Path => "/live/stopEventMap";

    public override bool DeferAssetUpdate => true;
}
