using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FinishLivePermanent : Rule<FinishLiveRequest, FinishLiveResponse>
{
    public override string Path => "/live/finishPermanent";

    public override bool DeferAssetUpdate => true;
}
