using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReadEventLoginBonus : Rule<ReadEventLoginBonusRequest, EmptyResponse>
{
    public override string Path => "/infoTrigger/readSpecialLoginBonus";
}
