using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ResetCrown : Rule<ResetCrownRequest, UserModelResponse>
{
    public override string Path => "/crown/reset";
}
