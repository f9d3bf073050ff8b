using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetProfile : Rule<SetProfileRequest, UserModelResponse, UserRecoverableExceptionResponse>
{
    public override string Path => "/user/setProfile";
}
