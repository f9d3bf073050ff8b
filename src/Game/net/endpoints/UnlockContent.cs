using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class UnlockContent : Rule<UnlockContentRequest, UserModelResponse>
{
    public override string Path => "/content/unlock";

    public override bool DeferAssetUpdate => true;
}
