/*
 * Ties the recommended deck save to its path, answering with UserModelResponse.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SaveRecommendDeckCard : Rule<SaveRecommendDeckCardRequest, UserModelResponse>
{
    public override string Path => "/deck/saveRecommendDeckCard";
}
