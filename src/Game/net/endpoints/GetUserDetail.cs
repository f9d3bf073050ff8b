using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class GetUserDetail : Rule<UserDetailRequest, UserDetailResponse>
{
    public override string Path => "/userDetail/getUserDetail";
}
