using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class FinishLiveEventScoreBattle : Rule<FinishLiveRequest, FinishLiveEventScoreBattleResponse>
{
    public override string Path => "/live/finishEventScoreBattle";

    public override bool DeferAssetUpdate => true;
}
