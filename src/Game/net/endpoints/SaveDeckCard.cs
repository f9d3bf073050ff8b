/*
 * Ties the single-slot deck save to its path, answering with UserModelResponse.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SaveDeckCard : Rule<SaveDeckCardRequest, UserModelResponse>
{
    public override string Path => "/deck/saveDeckCard";
}
