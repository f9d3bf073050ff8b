using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetCrownByItem : Rule<SetCrownByItemRequest, UserModelResponse>
{
    public override string Path => "/crown/setByItem";
}
