using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReadHappyBoxLoginBonus : Rule<ReadHappyBoxLoginBonusRequest, EmptyResponse>
{
    public override string Path => "/infoTrigger/readHappyBoxLoginBonus";
}
