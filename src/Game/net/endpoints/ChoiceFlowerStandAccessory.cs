using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ChoiceFlowerStandAccessory : Rule<ChoiceFlowerStandAccessoryRequest, UserModelResponse>
{
    public override string Path => "/eventFlowerStand/choiceFlowerStandAccessory";
}
