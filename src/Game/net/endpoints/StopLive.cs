using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StopLive : Rule<StopLiveRequest, UserModelResponse>
{
    public override string Path => "/live/stop";

    public override bool DeferAssetUpdate => true;
}
