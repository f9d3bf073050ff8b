using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FinishLiveCampaign : Rule<FinishLiveRequest, FinishLiveResponse>
{
    public override string Path => "/live/finishCampaign";

    public override bool DeferAssetUpdate => true;
}
