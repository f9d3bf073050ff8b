using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class CancelCrown : Rule<CancelCrownRequest, UserModelResponse>
{
    public override string Path => "/crown/cancel";
}
