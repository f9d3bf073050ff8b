using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class EntryEventScoreBattle : Rule<EntryEventScoreBattleRequest, EntryEventScoreBattleResponse, EventScoreBattleRecoverableExceptionResponse>
{
    public override string Path => "/eventScoreBattle/entryEventScoreBattle";
}
