using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ReadTermsOfUse : Rule<ReadTermsOfUseRequest, UserModelResponse>
{
    public override string Path => "/login/readTermsOfUse";
}
