/*
 * Ties the score battle retirement request to its path and its recoverable exception type.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class RetireEventScoreBattle : Rule<RetireEventScoreBattleRequest, UserModelResponse, EventScoreBattleRecoverableExceptionResponse>
{
    public override string Path => "/eventScoreBattle/retireEventScoreBattle";
}
