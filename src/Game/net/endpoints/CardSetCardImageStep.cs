using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class CardSetCardImageStep : Rule<CardSetCardImageStepRequest, UserModelResponse>
{
    public override string Path => "/card/setCardImageStep";
}
