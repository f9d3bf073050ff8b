using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockAdditionalContent : Rule<UnlockAdditionalContentRequest, UserModelResponse>
{
    public override string Path => "/content/unlockAdditional";

    public override bool DeferAssetUpdate => true;
}
