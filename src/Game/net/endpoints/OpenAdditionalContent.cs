using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class OpenAdditionalContent : Rule<OpenAdditionalContentRequest, UserModelResponse>
{
    public override string Path => "/content/openAdditional";

    public override bool DeferAssetUpdate => true;
}
