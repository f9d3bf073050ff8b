using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StartLiveCampaign : Rule<StartLiveCampaignRequest, StartLiveResponse, StartLiveRecoverableExceptionResponse>
{
    public override string Path => "/live/startCampaign";
}
