using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class StartLiveEventScoreBattle : Rule<StartLiveEventScoreBattleRequest, StartLiveEventScoreBattleResponse, EventScoreBattleRecoverableExceptionResponse>
{
    public override string Path => "/live/startEventScoreBattle";
}
