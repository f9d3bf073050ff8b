using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class CardPushCardGarage : Rule<CardPushCardGarageRequest, UserModelResponse>
{
    public override string Path => "/card/pushCardGarage";
}
