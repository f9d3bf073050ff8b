using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FinishLiveEventMap : Rule<FinishLiveEventMapRequest, FinishLiveEventMapResponse>
{
    public override string Path => "/live/finishEventMap";

    public override bool DeferAssetUpdate => true;
}
