using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StopLiveCampaign : Rule<StopLiveRequest, UserModelResponse>
{
    public override string Path => "/live/stopCampaign";

    public override bool DeferAssetUpdate => true;
}
