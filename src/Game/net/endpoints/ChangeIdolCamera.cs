using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class ChangeIdolCamera : Rule<ChangeIdolCameraRequest, UserModelResponse>
{
    public override string Path => "/idol/changeIdolCamera";
}
