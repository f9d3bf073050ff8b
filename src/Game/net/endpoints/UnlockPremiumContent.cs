using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockPremiumContent : Rule<UnlockPremiumContentRequest, UserModelResponse>
{
    public override string Path => "/content/unlockPremium";

    public override bool DeferAssetUpdate => true;
}
