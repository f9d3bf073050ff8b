using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ChoiceFlowerStandColor : Rule<ChoiceFlowerStandColorRequest, UserModelResponse>
{
    public override string Path => "/eventFlowerStand/choiceFlowerStandColor";
}
