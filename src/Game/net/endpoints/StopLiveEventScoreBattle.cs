using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StopLiveEventScoreBattle : Rule<StopLiveEventScoreBattleRequest, StopLiveEventScoreBattleResponse>
{
    public override string Path => "/live/stopEventScoreBattle";

    public override bool DeferAssetUpdate => true;
}
