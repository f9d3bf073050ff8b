using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ChallengeCrown : Rule<ChallengeCrownRequest, UserModelResponse>
{
    public override string Path => "/crown/challenge";

    public override bool DeferAssetUpdate => true;
}
