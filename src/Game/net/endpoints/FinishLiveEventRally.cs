using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FinishLiveEventRally : Rule<FinishLiveRequest, FinishLiveResponse>
{
    public override string Path => "/live/finishEventRally";

    public override bool DeferAssetUpdate => true;
}
