using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class CardPopCardGarage : Rule<CardPopCardGarageRequest, UserModelResponse>
{
    public override string Path => "/card/popCardGarage";
}
