using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SetBirthday : Rule<SetBirthdayRequest, UserModelResponse>
{
    public override string Path => "/user/setBirthday";
}
