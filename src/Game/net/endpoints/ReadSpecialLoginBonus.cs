using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReadSpecialLoginBonus : Rule<ReadSpecialLoginBonusRequest, EmptyResponse>
{
    public override string Path => "/infoTrigger/readSpecialLoginBonus";
}
