/*
 * Ties the score battle sticker choice to its path, with the battle's recoverable exception type.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SelectedStickerEventScoreBattle : Rule<SelectedStickerEventScoreBattleRequest, UserModelResponse, EventScoreBattleRecoverableExceptionResponse>
{
    public override string Path => "/eventScoreBattle/selectedStickerEventScoreBattle";
}
