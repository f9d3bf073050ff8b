using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class CardLevelUpCard : Rule<CardLevelUpCardRequest, UserModelResponse>
{
    public override string Path => "/card/levelUpCard";
}
