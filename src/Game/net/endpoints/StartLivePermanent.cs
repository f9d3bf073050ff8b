using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StartLivePermanent : Rule<StartLivePermanentRequest, StartLiveResponse>
{
    public override string Path => "/live/startPermanent";
}
