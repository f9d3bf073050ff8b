/*
 * Ties the main deck choice to its path, answering with UserModelResponse.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SaveMainDeck : Rule<SaveMainDeckRequest, UserModelResponse>
{
    public override string Path => "/deck/saveMainDeck";
}
